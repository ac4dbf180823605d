using Pelda.Backend;
using Pelda.Backend.Embedded;
using Pelda.CloudFunctions;
using Pelda.Content;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Desktop;

/// <summary>Turns the launch options into the scene that the game starts with.</summary>
public static class StartScenes
{
    /// <summary>Opens the scene over the backend that the options ask for, and gives the embedded one if it started that.</summary>
    public static IDisposable? Open(Stage stage, LaunchOptions options)
    {
        var preloading = Art.PreloadInBackground(options.Scene == StartScene.Merge ? Art.CrewGameFolders : []);
        var backend = options.UsesEmbeddedBackend ? StartEmbeddedBackend() : null;
        Build(stage, options, backend?.SecretKey ?? LaunchOptions.SecretKey);
        StartGarbage.CollectAtRest(preloading, FrameLoop.Current);
        return backend;
    }

    /// <summary>Builds the scene over a backend that is already running. The game starts in the next frame.</summary>
    public static void Build(Stage stage, LaunchOptions options, string? secretKey)
    {
        var settings = new GameSettings
        {
            IsDevelopment = options.Debug,
            UseBackendForServiceRequests = options.BackendMode == BackendMode.Client,
            BackendHost = options.BackendHost?.AbsoluteUri ?? "",
            TitleId = options.TitleId ?? Product.Name,
            SecretKey = secretKey,
        };

        GameAssets.AddTo(stage.Assets);
        stage.Add(options.Scene == StartScene.Merge ? MergeScene.Create(settings) : CrewScene.Create(settings));
    }

    private static EmbeddedBackend StartEmbeddedBackend()
    {
        var backend = new EmbeddedBackend(
            Machine.Current.Application.DataFolder, BackendContent.Load(), new FunctionHost(new PeldaLogger()));
        BackendClient.EmbeddedTransport = backend;
        return backend;
    }
}
