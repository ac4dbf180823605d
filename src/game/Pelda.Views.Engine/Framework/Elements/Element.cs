using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>The smallest kind of view: one control of a screen.</summary>
public abstract class Element : View, IElement
{
    public virtual void SetId(string id)
    {
        if (OverrideId)
        {
            Logger.LogWarning(
                $"Overriding {Owner.Name} Id for: \"{id}\" in runtime "
                + $"when it has already been overridden to \"{Id}\" in the Inspector.");
        }

        Id = id;
    }
}
