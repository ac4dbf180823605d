/*
 * Checks how player, level, crew and mission models change in memory and in the database. The
 * player and level tests start from NewPlayer, which stores a fresh model together with its parts
 * and builds a PPlayer over the same database, so a gain made through the level can be read back
 * from the stored player. The other tests work on plain objects and store nothing.
 */
using Pelda.Game.Tests.Database;
using Pelda.Models;
using Pelda.Services.Engine;

namespace Pelda.Game.Tests.Prototype;

public sealed class PrototypeModelTests : DatabaseTest
{
    [Theory]
    [InlineData(new[] { 0 }, 1, 1, 0)]
    [InlineData(new[] { 15 }, 2, 2, 5)]
    [InlineData(new[] { 15, 100 }, 1, 3, 85)]
    [InlineData(new[] { 15, 100, 7 }, 0, 3, 85)]
    [InlineData(new[] { 15, -9 }, 0, 2, -4)]
    public void Experience_turns_into_levels_and_reaches_the_stored_player(int[] gains, int lastGained, int level, int experience)
    {
        using var player = NewPlayer();

        // ToList makes each gain run once, in order, before the database is read. With steps of
        // 10, 20 and 30, a gain of 15 pays 10 and leaves 5 at level 2; 100 more makes 105, pays 20
        // and leaves 85 at level 3. There a further 7 is dropped, while -9 on top of 5 gives -4
        // without losing the level.
        var gained = gains.Select(player.LevelField.GainExperience).ToList();

        Assert.Equal(lastGained, gained[^1]);
        Assert.Equal(new("Player+Level", experience, level), Database.Get<PPlayer.Model>(PPlayer.ModelId).Level);
    }

    [Fact]
    public void A_level_follows_the_cache_until_it_is_disposed()
    {
        var level = NewPlayer().LevelField;

        Store(level.GetModel() with { CurrentLevel = 1 });
        level.Dispose();
        Store(level.GetModel() with { CurrentLevel = 2 });

        // After Dispose the field keeps the 1 it last saw, while GetLazyModel still finds the
        // stored 2.
        Assert.Equal((1, 2), (level.CurrentLevel, level.GetLazyModel().CurrentLevel));
    }

    [Fact]
    public void A_crew_asset_flattens_like_the_record_that_it_mirrors()
    {
        var asset = new PLocalCrewConfig { MissionConfigs = [new() { MissionId = "A" }, new() { MissionId = "B" }] };
        var record = new PCrew.Configuration([new() { MissionId = "A" }, new() { MissionId = "B" }]);

        // Children come before their parent: each cooldown before its mission, and the crew last.
        Assert.Equal(["PCooldown", "A", "PCooldown", "B", "PCrew"], record.Flatten().Select(model => model.Id));
        Assert.Equal(record.Flatten().Select(model => model.Id), asset.Flatten().Select(model => model.Id));
    }

    [Fact]
    public void The_older_crew_unlocks_a_driver_once()
    {
        var crew = new CrewModel();
        var driver = new CharacterModel(CharacterModel.Driver2);

        Assert.False(crew.TryGetUnlockedCharacter(driver.Id, out _));
        Assert.True(crew.AddUnlockedCharacter(driver));
        Assert.False(crew.AddUnlockedCharacter(driver));
        Assert.Equal([driver], crew.UnlockedCharacters ?? []);
    }

    [Fact]
    public void An_older_mission_moves_to_the_end_when_it_is_updated()
    {
        var progress = new MissionProgressModel { MissionModels = [new("A", default), new("B", default)] };

        progress.UpdateMissionModel(new("A", VirtualLoop.Start));
        // The failing update runs before the list is compared, so the comparison also shows that
        // an unknown id adds nothing.
        var error = Assert.Throws<KeyNotFoundException>(() => progress.UpdateMissionModel(new("C", default)));

        Assert.Equal([new("B", default), new("A", VirtualLoop.Start)], progress.MissionModels);
        Assert.Equal("MissionModel with id C not found.", error.Message);
    }

    private PPlayer NewPlayer()
    {
        Store([.. PPlayer.Model.Create().Flatten()]);
        return new(new(new([10, 20, 30])), Database, Logger);
    }
}
