/*
 * Lists the character ids that the asset types offer as choices. It is a struct because a static
 * class cannot be the type argument that GetAllConstants takes.
 */
namespace Pelda.Models.Engine;

public static partial class Character
{
    /// <summary>The cast, in the order in which it is recruited.</summary>
    public readonly struct Ids
    {
        /// <summary>
        /// Each value equals its constant's name, so a rename changes the id and breaks the match
        /// with saved models and filled-in assets.
        /// </summary>
        public const string Character1 = nameof(Character1);
        public const string Character2 = nameof(Character2);
        public const string Character3 = nameof(Character3);
        public const string Character4 = nameof(Character4);
        public const string Character5 = nameof(Character5);
        public const string Character6 = nameof(Character6);
        public const string Character7 = nameof(Character7);
        public const string Character8 = nameof(Character8);
        public const string Character9 = nameof(Character9);
        public const string Character10 = nameof(Character10);
        public const string Character11 = nameof(Character11);
        public const string Character12 = nameof(Character12);
    }
}
