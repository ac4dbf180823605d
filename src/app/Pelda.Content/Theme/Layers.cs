using Pelda.Scene;

namespace Pelda.Content;

/// <summary>What lies over what, from the back to the front. Each is a part that lifts an object and all below it.</summary>
public static class Layers
{
    public static Canvas Screens => At(0);

    /// <summary>Headers and footers, which lie over whatever a window lifts within itself.</summary>
    public static Canvas Bars => At(20);

    public static Canvas Popups => At(100);
    public static Canvas Interaction => At(250);
    public static Canvas Utility => At(260);
    public static Canvas Loading => At(300);

    /// <summary>What start-up asks of the player while the loading screen is up.</summary>
    public static Canvas Consent => At(350);

    public static Canvas Debug => At(400);
    public static Canvas Console => At(420);
    public static Canvas Review => At(450);
    public static Canvas Spinner => At(500);

    /// <summary>What the game cannot go on behind.</summary>
    public static Canvas Blocking => At(600);

    public static Canvas Toast => At(700);

    private static Canvas At(int order) => new() { SortingOrder = order };
}
