/*
 * Plays the live design data from the first mission to the last claim and checks the totals at the
 * end. Each round runs the newest mission, claims it and spends the cash, with a restart in
 * between; a restart empties the database, so progress has to survive in the machine's store.
 */
using Pelda.Models;

namespace Pelda.Game.Tests.CrewRules;

public sealed class PlaythroughTests
{
    private const int StartingCash = 5;
    private const int AllRewards = 4455;
    /// <summary>
    /// Twelve characters at 365 cash each, 4380 in all.
    /// </summary>
    private const int AllUpgrades = 12 * 365;

    [Fact]
    public void The_game_can_be_played_to_its_end_with_a_restart_after_every_step()
    {
        using var game = new CrewGame();

        for (var claims = 0; claims < 91; claims++)
        {
            var missionId = game.Map.GetNewestMission().Id;
            game.RunToTarget(missionId);
            game.Restart();
            Assert.False(game.Claim(missionId).IsError);
            game.Restart();
            SpendAllCash(game);
            game.Restart();
        }

        var missions = game.Map.GetAllMissionsReadOnly();
        Assert.Equal(54, missions.Count(mission => mission.IsUnlocked));
        Assert.Equal(MissionIds.Influence3, Assert.Single(missions, mission => !mission.IsCompleted).Id);
        Assert.Equal(9, game.Map.GetNewestMission().CurrentPhaseIndex);
        // The last mission stays uncompleted, and its current phase cannot be claimed.
        Assert.True(game.Claim(MissionIds.Influence3).IsError);
        Assert.Equal(39, game.Map.ProgressMissionCompleted);

        Assert.Equal(12, game.Crew.GetAllUnlockedCharactersReadOnly().Count());
        Assert.All(game.Crew.GetAllCharactersReadOnly(), character =>
            Assert.All(character.GetStats(), stat => Assert.Equal(character.GetMaxStatValue(stat.Id), stat.Value)));
        // 5 + 4455 - 4380 leaves 80, so a reward paid twice or lost in a restart would show.
        Assert.Equal(StartingCash + AllRewards - AllUpgrades, game.Cash);
        Assert.Empty(game.Machine.Console.Errors);
    }

    private static void SpendAllCash(CrewGame game)
    {
        foreach (var character in game.Crew.GetAllUnlockedCharactersReadOnly())
        {
            // Stops at the top level or when the cash runs out. A refused upgrade fails the
            // assertion, so the loop cannot spin on it.
            while (!game.Crew.IsCharacterMaxLevel(character.Id) && game.Crew.CanAffordCharacterUpgrade(character.Id, game.Wallet))
                Assert.False(game.Upgrade(character.Id).IsError);
        }
    }
}
