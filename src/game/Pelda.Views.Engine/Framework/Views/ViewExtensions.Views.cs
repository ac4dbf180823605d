/*
 * Adds logging to a view factory's TryCreateCopy, so that a missing id leaves an error in the log
 * and the caller only has to test the result. It also finds the centre of a SceneRect in world
 * space.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

public static partial class ViewExtensions
{
    extension<T>(IViewAssetFactory<T> factory) where T : class, IView
    {
        public bool TryCreateCopyWithErrorHandling(string id, [NotNullWhen(true)] out T? view)
        {
            if (factory.TryCreateCopy(id, out view)) return true;

            Logger.LogError(CannotCreate<T>(id));
            return false;
        }

        public bool TryCreateCopyWithErrorHandling(string id, IRectTransform parent, [NotNullWhen(true)] out T? view)
        {
            if (factory.TryCreateCopy(id, parent, out view)) return true;

            Logger.LogError(
                $"{CannotCreate<T>(id)} because it was not found in the factory. Did you wrongly use Gameobject name or id as the id?");
            return false;
        }
    }

    /// <summary>
    /// The centre is given in the rect's own space, at depth 0, so it has to pass through the
    /// rect's transform to become a world position.
    /// </summary>
    public static Vector3 GetWorldRectCenter(this SceneRect rect) => rect.TransformPoint(new Vector3(rect.Rect.Center, 0));

    private static string CannotCreate<T>(string id) => $"Unable to create asset of type {typeof(T).FullName} with id {id}";
}
