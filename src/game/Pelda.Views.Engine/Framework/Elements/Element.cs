using Pelda.Platform;
using Pelda.Scene;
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

    /// <summary>Fills a reference that the template left empty with the matching component of the same object.</summary>
    private protected void Complete<T>(ref T? reference, string referenceName) where T : Component
    {
        if (reference is not null) return;

        reference = Owner.Get<T>();
        Machine.Current.Console.Log($"{Owner.Name} had no {referenceName}, so it was looked up on the object.");
    }
}
