using Pelda.Game.Tests.Database;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Framework;

public sealed class LegacyServiceTests : DatabaseTest
{
    private static readonly AccountModel Account = new() { PlayerId = "player" };
    private static readonly CatalogDTO Catalog = new([new ProductModel { ID = "product" }]);

    private readonly InMemoryCache _cache;
    private readonly ExampleService _service;

    public LegacyServiceTests()
    {
        _cache = new(Logger);
        _service = new(new("1.0.0", Database, _cache, Logger, new NoAnalytics()));
    }

    [Fact]
    public void A_result_is_stored_and_its_subscribers_told_before_the_caller_gets_it()
    {
        Watch<AccountModel>();
        Watch<ResourceModel>();

        async Task Play()
        {
            await _service.GetAccount(Later(new Result<AccountModel>(Account)), None);
            Changes.Add("got account");
            await _service.Reward("SC", 25, None);
            Changes.Add("got reward");
        }

        Loop.Run(Play());

        Assert.Equal(["Insert AccountModel", "got account", "Insert SC", "got reward"], Changes);
        Assert.Contains(
            "<color=#30d6ff>[SendLocalRequestWithDTO]: Sending local request with dto Reward with parameters SC and 25</color>",
            Console.Lines);
    }

    [Theory]
    [InlineData("error", ResultType.VersionMismatch)]
    [InlineData("cancelled", ResultType.UserCancelled)]
    [InlineData("never filled", ResultType.GenericError)]
    [InlineData("throws", ResultType.GenericError)]
    public void A_request_that_did_not_succeed_writes_nothing(string outcome, ResultType expected)
    {
        Store(Account);
        var answer = outcome switch
        {
            "error" => Later(Result<AccountModel>.VersionMismatch("old")),
            "cancelled" => Later(Result<AccountModel>.UserCancelled()),
            "never filled" => Later(default(Result<AccountModel>)),
            _ => Task.FromException<Result<AccountModel>>(new InvalidOperationException()),
        };

        Assert.Equal(expected, Loop.Run(_service.GetAccount(answer, None)).ResultType);
        Assert.Equal(Account, Database.GetSingleton<AccountModel>());
    }

    [Fact]
    public void Cancelling_the_token_ends_the_request_and_drops_its_answer()
    {
        using var source = new CancellationTokenSource();
        var request = _service.GetAccount(Later(new Result<AccountModel>(Account)), source.Token);

        source.Cancel();
        Loop.Step(5);

        Assert.True(request.IsCanceled);
        Assert.False(Database.ContainsSingleton<AccountModel>());
    }

    [Fact]
    public void Game_data_is_requested_until_it_has_once_arrived()
    {
        Queue<Result<CatalogDTO>> answers =
            new([Result<CatalogDTO>.NotAuthenticated("who"), Result<CatalogDTO>.UserCancelled(), new(Catalog)]);
        ResultType Ask() => Loop.Run(_service.GetCatalog(() => Later(answers.Dequeue()), None)).ResultType;

        Assert.Equal([ResultType.NotAuthenticated, ResultType.UserCancelled, ResultType.Succeeded], [Ask(), Ask(), Ask()]);

        Assert.Equal(Catalog, Done(_service.GetCatalog(() => Later(answers.Dequeue()), Cancelled)).Model);
        Assert.Equal(Catalog, Done(_cache.GetOrDefault<CatalogDTO>("CatalogDTO", None)));
    }

    [Fact]
    public void A_running_request_is_cached_under_its_models_id_if_it_has_one()
    {
        var product = Catalog.Products[0];

        Loop.Run(Later(new Result<ProductModel>(product)).WithCaching(_cache, None));
        Loop.Run(Later(Result<ProductModel>.UserCancelled()).WithCaching(_cache, None));
        Loop.Run(Later(Result<ProductModel>.VersionMismatch("old")).WithCaching(_cache, None, "product"));

        Assert.Equal(product, Done(_cache.GetOrDefault<ProductModel>("product", None)));
    }

    private static async Task<T> Later<T>(T answer)
    {
        await FrameLoop.NextFrame();
        return answer;
    }

    private sealed class ExampleService(ServiceDependencies dependencies) : LegacyService(dependencies)
    {
        public Task<Result<AccountModel>> GetAccount(Task<Result<AccountModel>> answer, CancellationToken ct) =>
            SendLocalRequest(_ => answer, ct);

        public Task<Result<RewardDTO>> Reward(string currency, int amount, CancellationToken ct) =>
            SendLocalRequestWithDTO(RequestReward, currency, amount, ct);

        public Task<Result<CatalogDTO>> GetCatalog(Func<Task<Result<CatalogDTO>>> request, CancellationToken ct) =>
            UseDTOCaching((_, _) => request(), ct, Logger);

        private static Task<Result<RewardDTO>> RequestReward(string currency, int amount, CancellationToken ct) =>
            Later(new RewardDTO("reward", [], [new(currency, amount, isNegative: false)]).ToResult());
    }
}
