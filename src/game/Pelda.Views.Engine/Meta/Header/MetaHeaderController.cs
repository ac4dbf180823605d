using System.Globalization;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Keeps the currency bars current, leads from each of them to the store, and opens the settings.</summary>
public sealed class MetaHeaderController(
    ViewControllerDependencies dependencies, WindowNavigation navigateToWindow, IHeaderFrame view)
    : ViewController<IHeaderFrame>(dependencies, nameof(IHeaderFrame), view)
{
    public SettingsPopupController SettingsPopup => GetLoadedViewController<ISettingsPopup, SettingsPopupController>();

    public IButtonElement SettingsButton => View.SettingsButton;

    public override bool IsVisible => View.IsActive && View.ResourceBars.All(bar => bar.IsActive);

    private WindowNavigation NavigateToWindow { get; } = navigateToWindow;

    protected override IEnumerable<IViewController> CreateSubViewControllers() => [new SettingsPopupController(Dependencies)];

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        foreach (var bar in View.ResourceBars)
        {
            UpdateResourceBar(Database.Get<ResourceModel>(bar.Id), ct);
            View.SubscribeToUpdateWithId<ResourceModel>(Database, bar.Id, UpdateResourceBar, ct);
            bar.PurchaseMoreButton.SetId(bar.Id);
            bar.PurchaseMoreButton.AddListener(OnResourceButtonPressed);
        }

        SettingsButton.AddListener(OnSettingsButtonPressed);
        return Task.FromResult(true);
    }

    private void UpdateResourceBar(ResourceModel resource, CancellationToken ct)
    {
        if (View.ResourceBars.FirstOrDefault(bar => bar.Id == resource.ID) is { } resourceBar)
            resourceBar.TextElement.Text = resource.Amount.ToString(CultureInfo.InvariantCulture);
        else
            Logger.LogWarning($"ResourceBar with ID: {resource.ID} not found in MainMenu Header.");
    }

    private Task<bool> OnSettingsButtonPressed(string buttonId, CancellationToken ct) => SettingsPopup.Show(ct).WithCancel(ct);

    private Task<bool> OnResourceButtonPressed(string buttonId, CancellationToken ct) =>
        NavigateToWindow(typeof(IStoreWindow), ct).WithCancel(ct);
}
