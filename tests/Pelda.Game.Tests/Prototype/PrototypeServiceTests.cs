/*
 * Runs a mission start from the client service to the backend, with one set of services for the
 * device and another for the server, both on one virtual loop. The constructor fills only the
 * server's database. Start then builds a client that gets its answer either from the backend
 * directly or from a reply prepared for Network, and the tests compare that answer with what the
 * two databases hold.
 */
using Pelda.Game.Tests.Framework;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;
using static Pelda.Models.PMission.Ids;

namespace Pelda.Game.Tests.Prototype;

public sealed class PrototypeServiceTests : IDisposable
{
    private readonly VirtualLoop _loop = new();
    private readonly TestServices _device = new();
    private readonly TestServices _server = new();
    private readonly PCrewBackendService _backend;

    public PrototypeServiceTests()
    {
        var rest = new PCooldown.Configuration(TimeSpan.FromHours(26), parentId: "");
        var crew = new PCrew.Configuration([new(Mission1, ExpReward: 15, rest), new(Mission2, ExpReward: 0, rest)]);
        var player = new PPlayer.Configuration(new([10, 20, 30]));
        _loop.Run(_server.Database.UpsertUnsafe(
            [crew, PCrewBackendService.CreateCrewModel(crew), player, PPlayer.Model.Create()], default));
        _backend = new(_server.Dependencies, _server.Database);
    }

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_is_stored_by_the_backend_and_mirrored_on_the_device(bool networked)
    {
        var result = Start(Mission1, networked ? OverTheWire : null, _backend);

        var level = new PLevel.Model("Player+Level", CurrentExperience: 5, CurrentLevel: 2);
        // The 15 points of Mission1 pay the first step of 10 and leave 5, which makes level 2 and
        // counts as two levels gained.
        Assert.Equal((2, level), (result.Model.GainedExperience, result.Model.Player.Level));
        Assert.Equal(level, _server.Database.Get<PPlayer.Model>(PPlayer.ModelId).Level);
        Assert.Equal(level, _device.Database.Get<PLevel.Model>(level.Id));
        // The started mission rests until 26 hours after the loop's start time; the untouched one
        // keeps DateTime.MinValue.
        Assert.Equal(
            [VirtualLoop.Start.AddHours(26), DateTime.MinValue],
            result.Model.Crew.MissionModels.Select(mission => mission.CooldownModel.CooldownCompleted));
        Assert.Equal(result.Model.Crew.ToJson(), _server.Database.Get<PCrew.Model>(PCrew.ModelId).ToJson());
        // With the backend at hand the device ends up holding both missions as models of their
        // own. After a networked start it holds none, although the crew in the result still lists
        // both.
        Assert.Equal(networked ? 0 : 2, _device.Database.GetAll<PMission.Model>().Count());
    }

    [Fact]
    public void A_start_that_cannot_be_carried_out_fails_and_writes_nothing()
    {
        // Mission3 is not in the crew's configuration, so the backend itself fails.
        Assert.Equal("Generic.Errors.Exception", Start(Mission3, backend: _backend).PlayerMessageLocalizationKey);
        // Here the client has neither a network reply nor a backend to turn to.
        Assert.Equal("Generic.Errors.InvalidAction", Start(Mission1).PlayerMessageLocalizationKey);
        Assert.Equal(ResultType.UserCancelled, Start(Mission1, _ => Result<StartMissionDTO>.UserCancelled("")).ResultType);

        // This takes away the player's configuration but leaves the player model, which has the
        // same id, so the last check can show that the model is unchanged. It has to follow the
        // other cases, because the backend cannot get the player without it.
        _loop.Run(_server.Database.Delete<PPlayer.Configuration>(PPlayer.ModelId, default));
        Assert.Equal(Result<StartMissionDTO>.Failure("", ""), Start(Mission1, backend: _backend));
        Assert.Contains("[GetPlayer]: Unable to get player model or config.", _loop.Machine.Console.Errors);

        Assert.Empty(_device.Database.GetAll<PPlayer.Model>());
        Assert.Equal(PPlayer.Model.Create(), _server.Database.Get<PPlayer.Model>(PPlayer.ModelId));
    }

    /// <summary>
    /// Turning the backend's result into typed JSON and back gives the client a rebuilt copy, as a
    /// real connection would, so a value lost in serialization shows up in the test.
    /// </summary>
    private Result<StartMissionDTO> OverTheWire(string missionId) =>
        _loop.Run(_backend.StartMission(missionId, default)).ToJsonWithType().FromJsonWithType<Result<StartMissionDTO>>();

    private Result<StartMissionDTO> Start(
        string missionId, Func<string, Result<StartMissionDTO>>? network = null, PCrewBackendService? backend = null)
    {
        // The reply is made while the client is being built, so the backend call inside
        // OverTheWire completes in its own run of the loop, before the client's run begins. A null
        // function gives a null reply, which switches the network off.
        var client = new PCrewClientService(
            _device.Dependencies, TestServices.Unused<ISavingService>(), new Network(network?.Invoke(missionId)), backend.ToOption());
        return _loop.Run(client.StartMission(missionId, default));
    }

    /// <summary>Gives one reply, or is switched off when it has none.</summary>
    private sealed class Network(object? reply) : INetworkingService
    {
        public bool ShouldSendNetworkedRequest(string caller) => reply is not null;

        /// <summary>
        /// The method passed in is not called; the prepared reply is the answer, and a reply of
        /// another result type fails the test.
        /// </summary>
        Task<Result<T>> INetworkingService.SendRequest<T, T1>(
            Func<T1, CancellationToken, Task<Result<T>>> method, T1 p1, CancellationToken ct, Type type, string caller) =>
            Task.FromResult(Assert.IsType<Result<T>>(reply));

        /// <summary>
        /// Starting a mission sends one argument, so the longer overloads throw if a call ever
        /// reaches them.
        /// </summary>
        Task<Result<T>> INetworkingService.SendRequest<T, T1, T2>(
            Func<T1, T2, CancellationToken, Task<Result<T>>> method, T1 p1, T2 p2, CancellationToken ct, Type type, string caller) =>
            throw new NotSupportedException();

        Task<Result<T>> INetworkingService.SendRequest<T, T1, T2, T3>(
            Func<T1, T2, T3, CancellationToken, Task<Result<T>>> method,
            T1 p1, T2 p2, T3 p3, CancellationToken ct, Type type, string caller) =>
            throw new NotSupportedException();
    }
}
