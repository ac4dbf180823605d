namespace Pelda.Views;

/// <summary>The smallest thing that can be called a view. Nothing makes one.</summary>
public sealed class ExampleView;
