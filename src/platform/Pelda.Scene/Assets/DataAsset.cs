namespace Pelda.Scene;

/// <summary>Authored data that lives outside the scene tree. Copies of a template share it.</summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";
}
