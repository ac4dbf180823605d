using System.Globalization;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>What a product's card and its popup both say of it.</summary>
internal static class ProductTexts
{
    extension(ProductModel product)
    {
        public ILocalization LocalizedName(ILocalizationService service) =>
            Localizations.GetLocalization(service, product.NameLocalizationKey);

        public ILocalization LocalizedCost(ILocalizationService service) =>
            new Localizations.Generic.Buttons.Purchase(service, product.Cost.ID, InDigits(product.Cost.Amount));

        /// <summary>Null unless the product grants exactly one thing.</summary>
        public string? RewardAmount(ISynchronousDatabase database) =>
            product.HasSingleReward(database, out var count) ? InDigits(count) : null;
    }

    private static string InDigits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
