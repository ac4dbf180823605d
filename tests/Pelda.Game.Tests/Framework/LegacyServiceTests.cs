/*
 * Exercises the request, storing and caching helpers of LegacyService through ExampleService, a
 * small subclass that makes them callable. Tests hand in the answer they want, and Later holds it
 * back for a frame, so a request finishes only while the loop runs. Outcomes are then read from
 * the returned result, the database, the cache, the recorded changes or the console. The cache is
 * shared between the service and the test, so either side sees what the other has put there.
 */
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
        // The watched changes go into the same Changes list that Play appends to, so one
        // comparison proves the order: the insert is reported before the awaiting caller
        // continues.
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
        // An account is already stored, so a failed request that overwrote or removed it would
        // show up in the last check.
        Store(Account);
        // The last two outcomes end in the same error by different routes: one task completes with
        // a default result, the other faults. The exception must come back as a result and not
        // escape to the caller.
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

    /// <summary>
    /// ResultType.None counts as an answer that was never filled in and becomes GenericError, while
    /// the other two codes pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(ResultType.Succeeded, ResultType.Succeeded)]
    [InlineData(ResultType.NotAuthenticated, ResultType.NotAuthenticated)]
    [InlineData(ResultType.None, ResultType.GenericError)]
    public void A_request_without_a_model_is_checked_too_and_logs_no_parameters(ResultType answer, ResultType expected)
    {
        Assert.Equal(expected, Loop.Run(_service.Rename(answer, "name", None)).ResultType);
        Assert.Equal("<color=#30d6ff>[SendLocalRequest]: Sending local request Rename</color>", Console.Lines.First());
    }

    [Fact]
    public void A_login_id_reaches_the_request_but_not_the_log()
    {
        // The request reveals the id and returns it as the player id, which proves that the real
        // value arrived. The log may show only the masked form.
        Assert.Equal("hunter2", Loop.Run(_service.Login(new("hunter2"), None)).Model.PlayerId);

        Assert.Contains("Sending local request Login with parameter ********", Console.Lines.First());
        Assert.DoesNotContain(Console.Lines, line => line.Contains("hunter2"));
    }

    [Fact]
    public void Cancelling_the_token_ends_the_request_and_drops_its_answer()
    {
        using var source = new CancellationTokenSource();
        var request = _service.GetAccount(Later(new Result<AccountModel>(Account)), source.Token);

        source.Cancel();
        // The answer needs one frame, so five steps leave ample time for it to arrive. The
        // database must still be empty after that.
        Loop.Step(5);

        Assert.True(request.IsCanceled);
        Assert.False(Database.ContainsSingleton<AccountModel>());
    }

    [Fact]
    public void Game_data_is_requested_until_it_has_once_arrived()
    {
        // Holds exactly one answer for each expected request. The two failures must not be cached,
        // or the later calls would not reach the success at the end.
        Queue<Result<CatalogDTO>> answers =
            new([Result<CatalogDTO>.NotAuthenticated("who"), Result<CatalogDTO>.UserCancelled(), new(Catalog)]);
        ResultType Ask() => Loop.Run(_service.GetCatalog(() => Later(answers.Dequeue()), None)).ResultType;

        Assert.Equal([ResultType.NotAuthenticated, ResultType.UserCancelled, ResultType.Succeeded], [Ask(), Ask(), Ask()]);

        // The queue is empty by now, so running the request again would throw on Dequeue. The
        // catalog has to come from the cache, and does so even with a cancelled token.
        Assert.Equal(Catalog, Done(_service.GetCatalog(() => Later(answers.Dequeue()), Cancelled)).Model);
        // No key was passed when the catalog was cached, so it is found under the name of its
        // type.
        Assert.Equal(Catalog, Done(_cache.GetOrDefault<CatalogDTO>("CatalogDTO", None)));
    }

    [Fact]
    public void A_running_request_is_cached_under_its_models_id_if_it_has_one()
    {
        var product = Catalog.Products[0];

        // No key is given here, so the entry takes the model's own ID, "product". The next two
        // requests fail, the last of them with that key given outright, and neither may replace
        // the stored product.
        Loop.Run(Later(new Result<ProductModel>(product)).WithCaching(_cache, None));
        Loop.Run(Later(Result<ProductModel>.UserCancelled()).WithCaching(_cache, None));
        Loop.Run(Later(Result<ProductModel>.VersionMismatch("old")).WithCaching(_cache, None, "product"));

        Assert.Equal(product, Done(_cache.GetOrDefault<ProductModel>("product", None)));
    }

    [Fact]
    public void A_cached_model_answers_only_for_its_own_key()
    {
        // The usage count tells which call built the model. The third call asks for "can" with 3
        // but gets 1, the value cached by the first call, while "hat" has an entry of its own.
        int UsesOf(string id, int uses) => Loop.Run(_service.GetProduct(id, uses, None)).Model.UsageCount;

        Assert.Equal([1, 2, 1], [UsesOf("can", 1), UsesOf("hat", 2), UsesOf("can", 3)]);
        // Models fetched with caching alone stay out of the database.
        Assert.Empty(Database.GetAll());
    }

    [Fact]
    public void A_running_request_for_a_dto_is_cached_unless_the_wait_is_cancelled()
    {
        var request = Later(Catalog.ToResult());

        // Cancelling gives up this wait but not the request itself, which the next line awaits
        // again and caches under the default key. Nothing may be stored as "abandoned".
        Assert.True(request.WithDTOCaching(_cache, Cancelled, "abandoned").IsCanceled);
        Loop.Run(request.WithDTOCaching(_cache, None));

        Assert.Equal(default, Done(_cache.GetDTOOrDefault<CatalogDTO>("abandoned", None)));
        // The request throws if it is called, so a catalog can come only from the entry cached
        // above.
        Assert.Equal(Catalog, Done(_service.GetCatalog(() => throw new InvalidOperationException(), None)).Model);
    }

    /// <summary>
    /// Delays the answer by one frame, which keeps the returned task unfinished until the loop
    /// steps. Without the delay, the cancellation tests would have nothing pending to cancel.
    /// </summary>
    private static async Task<T> Later<T>(T answer)
    {
        await FrameLoop.NextFrame();
        return answer;
    }

    /// <summary>
    /// Each method goes through a helper with a different number of parameters or kind of answer.
    /// The method names Reward, Rename and Login appear in the logged lines that the tests compare,
    /// so renaming one changes the expected text.
    /// </summary>
    private sealed class ExampleService(ServiceDependencies dependencies) : LegacyService(dependencies)
    {
        public Task<Result<AccountModel>> GetAccount(Task<Result<AccountModel>> answer, CancellationToken ct) =>
            SendLocalRequest(_ => answer, ct);

        public Task<Result<RewardDTO>> Reward(string currency, int amount, CancellationToken ct) =>
            SendLocalRequestWithDTO(RequestReward, currency, amount, ct);

        public Task<Result<CatalogDTO>> GetCatalog(Func<Task<Result<CatalogDTO>>> request, CancellationToken ct) =>
            UseDTOCaching((_, _) => request(), ct, Logger);

        public Task<Result> Rename(ResultType answer, string name, CancellationToken ct) =>
            SendLocalRequest((code, _, _) => Later(new Result(code, null, null)), answer, name, ct);

        public Task<Result<AccountModel>> Login(LoginId loginId, CancellationToken ct) =>
            SendLocalRequest((id, _) => Later(new AccountModel { PlayerId = id.Reveal() }.ToResult()), loginId, ct);

        /// <summary>
        /// The id serves as both request parameter and cache key. Since uses is not part of the
        /// key, a second call with another count still gets the first model.
        /// </summary>
        public Task<Result<ProductModel>> GetProduct(string id, int uses, CancellationToken ct) =>
            UseCaching(RequestProduct, id, uses, ct, Logger, cacheKey: id);

        private static Task<Result<ProductModel>> RequestProduct(
            string id, int uses, CancellationToken ct, IPeldaLogger logger) =>
            Later(new ProductModel { ID = id, UsageCount = uses }.ToResult());

        /// <summary>
        /// The currency and amount travel as a resource inside the DTO, and storing that resource
        /// is what gives the "Insert SC" change.
        /// </summary>
        private static Task<Result<RewardDTO>> RequestReward(string currency, int amount, CancellationToken ct) =>
            Later(new RewardDTO("reward", [], [new(currency, amount, isNegative: false)]).ToResult());
    }
}
