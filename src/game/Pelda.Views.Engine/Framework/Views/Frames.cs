using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>A reusable part of a screen.</summary>
public interface IFrame : IView;

/// <summary>A frame that copies itself as a <typeparamref name="TView"/>.</summary>
public interface IFrame<TView> : IFrame, ICopyableView<TView> where TView : class, IView;

/// <summary>A frame that is copied for its looks alone.</summary>
public interface IStandaloneFrame : IFrame<IStandaloneFrame>;

/// <summary>A plain frame.</summary>
public class Frame : View<Frame>, IFrame;

/// <summary>The base of the items of a list, which copy themselves as their own interface.</summary>
public class Frame<TFrame> : View<TFrame>, IFrame<TFrame> where TFrame : class, IView;

/// <inheritdoc cref="IStandaloneFrame"/>
public sealed class StandaloneFrame : Frame<IStandaloneFrame>, IStandaloneFrame;
