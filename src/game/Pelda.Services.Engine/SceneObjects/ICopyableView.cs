namespace Pelda.Services.Engine;

/// <summary>Something on screen that hands out copies of itself.</summary>
public interface ICopyableView<out TView>
{
    TView CreateCopy();

    TView CreateCopy(ITransform parent);
}
