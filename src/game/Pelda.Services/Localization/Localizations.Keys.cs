/*
 * Gives each text key known to the code a class of its own, nested so that the class path mirrors
 * the dotted key. The static classes are mere containers, and the sealed ones are the keys.
 * Localizations finds them by reflection: it descends through public nested types, stops at a
 * class with a public constant Key, and maps that constant to the class. Each key class therefore
 * needs exactly one public constructor with the service first, and a Key that no other class uses,
 * or building the map throws. A constructor with more than one parameter marks the key as taking
 * parameters.
 */
namespace Pelda.Services;

public static partial class Localizations
{
    /// <summary>
    /// Containers must not declare a constant named Key themselves: the search would take the
    /// container for a key class and would not look at the classes nested in it.
    /// </summary>
    public static class Generic
    {
        public static class Buttons
        {
            /// <summary>
            /// A plain key class passes itself as the type argument, which is how the base finds
            /// the constant below. The base keeps one key for each type argument, so naming another
            /// class here would compile and show that other class's text.
            /// </summary>
            public sealed class Accept(ILocalizationService service) : PlainLocalization<Accept>(service)
            {
                /// <summary>
                /// Lookups use this constant and never the class path, and nothing compares the
                /// two. Renaming the class alone leaves the text as it was, while changing the
                /// constant asks for a different text.
                /// </summary>
                public const string Key = "Generic.Buttons.Accept";
            }

            public sealed class Back(ILocalizationService service) : PlainLocalization<Back>(service)
            {
                public const string Key = "Generic.Buttons.Back";
            }

            public sealed class Confirm(ILocalizationService service) : PlainLocalization<Confirm>(service)
            {
                public const string Key = "Generic.Buttons.Confirm";
            }

            public sealed class Decline(ILocalizationService service) : PlainLocalization<Decline>(service)
            {
                public const string Key = "Generic.Buttons.Decline";
            }

            public sealed class No(ILocalizationService service) : PlainLocalization<No>(service)
            {
                public const string Key = "Generic.Buttons.No";
            }

            /// <summary>
            /// The constructor's order matters beyond this class, because GetLocalization passes
            /// its values by position after the service. Both values must be strings or null: "gem"
            /// and "50" fit, while a single value, or the number 50 instead of "50", finds no
            /// constructor and ends in the text of the invalid key.
            /// </summary>
            public sealed class Purchase(ILocalizationService service, string? resourceSpriteId, string? resourceAmount)
                : ServiceLocalization(service)
            {
                public const string Key = "Generic.Buttons.Purchase";

                /// <summary>
                /// The values are fixed at construction, whereas the text is looked up anew on each
                /// call. One object thus gives the same values in the new language after a change.
                /// </summary>
                public string? ResourceSpriteId { get; } = resourceSpriteId;
                public string? ResourceAmount { get; } = resourceAmount;

                /// <summary>
                /// Placeholders are matched by exact name and case, so the texts of all languages
                /// must spell them as here. With "gem" and "50", the text "{ResourceSpriteId}
                /// {ResourceAmount}" becomes "gem 50". A null value removes its placeholder, and a
                /// placeholder missing from the text is no error. The second replacement also runs
                /// over the first inserted value.
                /// </summary>
                public static string GetLocalizedText(
                    ILocalizationService service, string? resourceSpriteId, string? resourceAmount) =>
                    service.GetLocalizedTextOrDefault(Key)
                        .Replace("{ResourceSpriteId}", resourceSpriteId)
                        .Replace("{ResourceAmount}", resourceAmount);

                public override string GetLocalizedText() => GetLocalizedText(Service, ResourceSpriteId, ResourceAmount);
            }

            public sealed class Send(ILocalizationService service) : PlainLocalization<Send>(service)
            {
                public const string Key = "Generic.Buttons.Send";
            }

            public sealed class Skip(ILocalizationService service) : PlainLocalization<Skip>(service)
            {
                public const string Key = "Generic.Buttons.Skip";
            }

            public sealed class Yes(ILocalizationService service) : PlainLocalization<Yes>(service)
            {
                public const string Key = "Generic.Buttons.Yes";
            }
        }

        public static class Errors
        {
            public sealed class ConnectionFailed(ILocalizationService service) : PlainLocalization<ConnectionFailed>(service)
            {
                public const string Key = "Generic.Errors.ConnectionFailed";
            }

            /// <summary>
            /// Inside Errors the simple name Exception means this class and hides System.Exception.
            /// The catch clause in GetLocalization lies outside Errors, so it still sees the system
            /// type.
            /// </summary>
            public sealed class Exception(ILocalizationService service) : PlainLocalization<Exception>(service)
            {
                public const string Key = "Generic.Errors.Exception";
            }

            public sealed class InvalidAction(ILocalizationService service) : PlainLocalization<InvalidAction>(service)
            {
                public const string Key = "Generic.Errors.InvalidAction";
            }

            /// <summary>
            /// GetLocalization falls back to this key when the given parameters do not fit the
            /// requested one. It wraps the constant in a DynamicLocalization instead of creating
            /// this class, so the fallback cannot fail in the same way again.
            /// </summary>
            public sealed class InvalidLocalizationKey(ILocalizationService service)
                : PlainLocalization<InvalidLocalizationKey>(service)
            {
                public const string Key = "Generic.Errors.InvalidLocalizationKey";
            }

            public sealed class NoDataFound(ILocalizationService service) : PlainLocalization<NoDataFound>(service)
            {
                public const string Key = "Generic.Errors.NoDataFound";
            }

            public sealed class NotAuthenticated(ILocalizationService service) : PlainLocalization<NotAuthenticated>(service)
            {
                public const string Key = "Generic.Errors.NotAuthenticated";
            }

            /// <summary>
            /// The count arrives as text, so the caller decides how the number is written. With
            /// "3", a text such as "At least {MinimumCharacterCount}" becomes "At least 3".
            /// </summary>
            public sealed class TooFewCharacters(ILocalizationService service, string? minimumCharacterCount)
                : ServiceLocalization(service)
            {
                public const string Key = "Generic.Errors.TooFewCharacters";

                public string? MinimumCharacterCount { get; } = minimumCharacterCount;

                public static string GetLocalizedText(ILocalizationService service, string? minimumCharacterCount) =>
                    service.GetLocalizedTextOrDefault(Key).Replace("{MinimumCharacterCount}", minimumCharacterCount);

                public override string GetLocalizedText() => GetLocalizedText(Service, MinimumCharacterCount);
            }
        }

        public static class Resources
        {
            public sealed class Coins(ILocalizationService service) : PlainLocalization<Coins>(service)
            {
                public const string Key = "Generic.Resources.Coins";
            }

            public sealed class Energy(ILocalizationService service) : PlainLocalization<Energy>(service)
            {
                public const string Key = "Generic.Resources.Energy";
            }

            public sealed class Gems(ILocalizationService service) : PlainLocalization<Gems>(service)
            {
                public const string Key = "Generic.Resources.Gems";
            }
        }

        /// <summary>
        /// A key class may stand beside containers at any depth. The search handles each nested
        /// type on its own, so this key simply has one segment fewer than its neighbours.
        /// </summary>
        public sealed class UserCancelled(ILocalizationService service) : PlainLocalization<UserCancelled>(service)
        {
            public const string Key = "Generic.UserCancelled";
        }
    }

    /// <summary>
    /// The product containers each hold a class called Name. Their full type names differ, so the
    /// base keeps a separate key for each, and the type argument Name means the nearest enclosing
    /// one. A product key without a class still works through GetLocalization, which then answers
    /// with a DynamicLocalization.
    /// </summary>
    public static class Products
    {
        public static class CoinProduct1
        {
            public sealed class Name(ILocalizationService service) : PlainLocalization<Name>(service)
            {
                public const string Key = "Products.CoinProduct1.Name";
            }
        }

        public static class CoinProduct2
        {
            public sealed class Name(ILocalizationService service) : PlainLocalization<Name>(service)
            {
                public const string Key = "Products.CoinProduct2.Name";
            }
        }

        public static class CoinProduct3
        {
            public sealed class Name(ILocalizationService service) : PlainLocalization<Name>(service)
            {
                public const string Key = "Products.CoinProduct3.Name";
            }
        }

        public static class GemProduct1
        {
            public sealed class Name(ILocalizationService service) : PlainLocalization<Name>(service)
            {
                public const string Key = "Products.GemProduct1.Name";
            }
        }

        public static class GemProduct2
        {
            public sealed class Name(ILocalizationService service) : PlainLocalization<Name>(service)
            {
                public const string Key = "Products.GemProduct2.Name";
            }
        }

        public static class GemProduct3
        {
            public sealed class Name(ILocalizationService service) : PlainLocalization<Name>(service)
            {
                public const string Key = "Products.GemProduct3.Name";
            }
        }

        public static class TestBundle
        {
            public sealed class Name(ILocalizationService service) : PlainLocalization<Name>(service)
            {
                public const string Key = "Products.TestBundle.Name";
            }
        }
    }

    public static class Settings
    {
        public sealed class Header(ILocalizationService service) : PlainLocalization<Header>(service)
        {
            public const string Key = "Settings.Header";
        }
    }

    /// <summary>
    /// The name is legal because C# keywords are case-sensitive, so Static is an ordinary
    /// identifier.
    /// </summary>
    public static class Static
    {
        public static class Message
        {
            public sealed class CloseUnsaved(ILocalizationService service) : PlainLocalization<CloseUnsaved>(service)
            {
                public const string Key = "Static.Message.CloseUnsaved";
            }

            public sealed class DiskFull(ILocalizationService service) : PlainLocalization<DiskFull>(service)
            {
                public const string Key = "Static.Message.DiskFull";
            }

            /// <summary>
            /// The file name is inserted as it comes, with no shortening or escaping. Null leaves
            /// the rest of the text standing with nothing in its place.
            /// </summary>
            public sealed class SaveKept(ILocalizationService service, string? fileName) : ServiceLocalization(service)
            {
                public const string Key = "Static.Message.SaveKept";

                public string? FileName { get; } = fileName;

                public static string GetLocalizedText(ILocalizationService service, string? fileName) =>
                    service.GetLocalizedTextOrDefault(Key).Replace("{FileName}", fileName);

                public override string GetLocalizedText() => GetLocalizedText(Service, FileName);
            }

            public sealed class SaveUnreadable(ILocalizationService service) : PlainLocalization<SaveUnreadable>(service)
            {
                public const string Key = "Static.Message.SaveUnreadable";
            }

            public sealed class ServerUnreachable(ILocalizationService service) : PlainLocalization<ServerUnreachable>(service)
            {
                public const string Key = "Static.Message.ServerUnreachable";
            }

            public sealed class StartFailed(ILocalizationService service) : PlainLocalization<StartFailed>(service)
            {
                public const string Key = "Static.Message.StartFailed";
            }
        }

        public static class PrivacyPolicy
        {
            /// <summary>
            /// The date is already text when it gets here. A change of language therefore
            /// translates the words around it but leaves the date in the format the caller chose.
            /// </summary>
            public sealed class Content(ILocalizationService service, string? updatedDate)
                : ServiceLocalization(service)
            {
                public const string Key = "Static.PrivacyPolicy.Content";

                public string? UpdatedDate { get; } = updatedDate;

                public static string GetLocalizedText(ILocalizationService service, string? updatedDate) =>
                    service.GetLocalizedTextOrDefault(Key).Replace("{UpdatedDate}", updatedDate);

                public override string GetLocalizedText() => GetLocalizedText(Service, UpdatedDate);
            }

            public sealed class Header(ILocalizationService service) : PlainLocalization<Header>(service)
            {
                public const string Key = "Static.PrivacyPolicy.Header";
            }
        }

        public static class Review
        {
            /// <summary>
            /// Content and Header also exist under other containers, so code outside must qualify
            /// them, as in Review.Content. Moving such a class to another container calls for a new
            /// Key as well, if path and key are to stay alike.
            /// </summary>
            public sealed class Content(ILocalizationService service) : PlainLocalization<Content>(service)
            {
                public const string Key = "Static.Review.Content";
            }

            public sealed class Header(ILocalizationService service) : PlainLocalization<Header>(service)
            {
                public const string Key = "Static.Review.Header";
            }

            public sealed class LeaveFeedback(ILocalizationService service) : PlainLocalization<LeaveFeedback>(service)
            {
                public const string Key = "Static.Review.LeaveFeedback";
            }

            public sealed class LeaveReview(ILocalizationService service) : PlainLocalization<LeaveReview>(service)
            {
                public const string Key = "Static.Review.LeaveReview";
            }
        }

        public static class UpdateRequired
        {
            public sealed class Content(ILocalizationService service) : PlainLocalization<Content>(service)
            {
                public const string Key = "Static.UpdateRequired.Content";
            }

            public sealed class Header(ILocalizationService service) : PlainLocalization<Header>(service)
            {
                public const string Key = "Static.UpdateRequired.Header";
            }

            public sealed class UpdateButtonText(ILocalizationService service) : PlainLocalization<UpdateButtonText>(service)
            {
                public const string Key = "Static.UpdateRequired.UpdateButtonText";
            }
        }
    }

    public static class Store
    {
        public static class Errors
        {
            /// <summary>
            /// The sprite id goes into the text as a plain string. Whatever turns it into a picture
            /// has to work on the finished text.
            /// </summary>
            public sealed class NotEnoughResource(ILocalizationService service, string? resourceSpriteId)
                : ServiceLocalization(service)
            {
                public const string Key = "Store.Errors.NotEnoughResource";

                public string? ResourceSpriteId { get; } = resourceSpriteId;

                public static string GetLocalizedText(ILocalizationService service, string? resourceSpriteId) =>
                    service.GetLocalizedTextOrDefault(Key).Replace("{ResourceSpriteId}", resourceSpriteId);

                public override string GetLocalizedText() => GetLocalizedText(Service, ResourceSpriteId);
            }

            /// <summary>
            /// The reason is inserted untranslated. If it is itself a localized text, it stays in
            /// the language it had when this object was built, even after the surrounding text
            /// changes.
            /// </summary>
            public sealed class PurchaseError(ILocalizationService service, string? reason)
                : ServiceLocalization(service)
            {
                public const string Key = "Store.Errors.PurchaseError";

                public string? Reason { get; } = reason;

                public static string GetLocalizedText(ILocalizationService service, string? reason) =>
                    service.GetLocalizedTextOrDefault(Key).Replace("{Reason}", reason);

                public override string GetLocalizedText() => GetLocalizedText(Service, Reason);
            }
        }

        public sealed class Header(ILocalizationService service) : PlainLocalization<Header>(service)
        {
            public const string Key = "Store.Header";
        }

        public static class PurchasePopup
        {
            /// <summary>
            /// The name comes before the amount here. Both are strings, so neither the compiler nor
            /// GetLocalization notices swapped arguments; they would just appear in each other's
            /// place.
            /// </summary>
            public sealed class Message(ILocalizationService service, string? resourceName, string? resourceAmount)
                : ServiceLocalization(service)
            {
                public const string Key = "Store.PurchasePopup.Message";

                public string? ResourceName { get; } = resourceName;
                public string? ResourceAmount { get; } = resourceAmount;

                public static string GetLocalizedText(ILocalizationService service, string? resourceName, string? resourceAmount) =>
                    service.GetLocalizedTextOrDefault(Key)
                        .Replace("{ResourceName}", resourceName)
                        .Replace("{ResourceAmount}", resourceAmount);

                public override string GetLocalizedText() => GetLocalizedText(Service, ResourceName, ResourceAmount);
            }
        }
    }

    public static class TrophyRoad
    {
        public static class Buttons
        {
            /// <summary>
            /// Even a lone key keeps its full nesting, since the containers add nothing at run time
            /// except steps for the search to descend.
            /// </summary>
            public sealed class Ranked(ILocalizationService service) : PlainLocalization<Ranked>(service)
            {
                public const string Key = "TrophyRoad.Buttons.Ranked";
            }
        }
    }
}
