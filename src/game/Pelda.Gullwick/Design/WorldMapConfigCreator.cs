/*
 * Lays out the missions as a graph in which finishing one phase unlocks others. Influence1 alone
 * is open at the start; its phases open the first recruit mission, cash runs and finally
 * Influence2, which leads on to Influence3 in the same way. Each recruit mission opens the next
 * one, while cash runs are end points that only pay. An id that no reward names would stay locked,
 * so a new mission needs a place in some phase's unlock list. The small helpers at the end turn
 * the rows into configurations.
 */
using Pelda.Scene;
using static Pelda.Models.Engine.Character.Ids;
using static Pelda.Models.Engine.MissionPhase;
using static Pelda.Models.MissionIds;
using static Pelda.Models.MissionTypeIds;

namespace Pelda.Models.Engine;

/// <summary>The design of the world map. A row ends with the progress needed, the length of a run, and the reward.</summary>
public sealed class WorldMapConfigCreator : DataAsset
{
    /// <summary>A fresh configuration. The order of its missions decides which one counts as the newest.</summary>
    public static WorldMap.Config CreateWorldMapConfig => new(
        MaxCharactersPerMission: 12,
        MissionSkipThresholdInSeconds: 20,
        [.. InfluenceMissions, .. RecruitMissions, .. ResourceMissions]);

    /// <summary>
    /// Three chains of ten scouting phases each, which together unlock the forty cash runs in
    /// numerical order. The first phase needs 2, exactly what Character1 brings to MissionType1 at
    /// level one, so a single run of two seconds completes it. The second needs 4: two such runs,
    /// or one after the first upgrade has raised the stat from 2 to 4. The last phase of Influence1
    /// and of Influence2 opens the next chain, so moving it forward would open that chain early.
    /// </summary>
    private static Mission.Config[] InfluenceMissions =>
    [
        Sequence(Influence1,
            Scout(2, Seconds(2), Recruit1),
            Scout(4, Seconds(2), Resource1),
            Scout(2, Seconds(30), Resource2),
            Scout(15, Seconds(5), Resource3, Resource4),
            Scout(30, Seconds(10), Resource5),
            Scout(100, Seconds(8), Resource6),
            Scout(10, Minutes(1), Resource7),
            Scout(75, Seconds(15), Resource8, Resource9),
            Scout(85, Seconds(45), Resource10),
            Scout(95, Minutes(1), Resource11, Influence2)) with { UnlockedAtStart = true },
        Sequence(Influence2,
            Scout(75, Seconds(30), Resource12),
            Scout(50, Minutes(1), Resource13, Resource14),
            Scout(120, Seconds(30), Resource15),
            Scout(200, Seconds(25), Resource16, Resource17),
            Scout(140, Seconds(45), Resource18, Resource19),
            Scout(70, Minutes(1), Resource20, Resource21),
            Scout(160, Minutes(1, seconds: 25), Resource22),
            Scout(80, Minutes(1), Resource23, Resource24),
            Scout(500, Seconds(15), Resource25, Resource26),
            Scout(90, Minutes(1), Influence3)),
        Sequence(Influence3,
            Scout(50, Seconds(45), Resource27),
            Scout(90, Minutes(1), Resource28, Resource29),
            Scout(120, Seconds(30), Resource30),
            Scout(130, Minutes(1), Resource31, Resource32),
            Scout(140, Minutes(5), Resource33),
            Scout(150, Minutes(2), Resource34, Resource35),
            Scout(160, Minutes(10), Resource36),
            Scout(170, Hours(1), Resource37, Resource38),
            Scout(180, Minutes(2), Resource39, Resource40),
            // Never completes, so that the map always has a newest mission.
            Scout(50, Hours(8)) with { RewardConfig = new(RewardType.None) }),
    ];

    /// <summary>
    /// Each mission first wins a character and then, except for the last, scouts for the next one.
    /// Recruit1 gives Character2 and opens Recruit2, which gives Character3, and so on up to
    /// Recruit11 with Character12. Since each of these missions is unlocked only by the one before,
    /// removing a scouting phase would cut off the rest of the crew. The winning phases rotate
    /// through MissionType2, MissionType3 and MissionType4, while scouting uses MissionType1, so
    /// different stats are called for in turn.
    /// </summary>
    private static Mission.Config[] RecruitMissions =>
    [
        Sequence(Recruit1,
            Recruit("Recruit Frank", MissionType2, 2, Seconds(30), Character2),
            Scout("Scout Vanessa", 2, Seconds(30), Recruit2)),
        Sequence(Recruit2,
            Recruit("Recruit Vanessa", MissionType3, 5, Minutes(1), Character3),
            Scout("Scout DJ", 8, Seconds(30), Recruit3)),
        Sequence(Recruit3,
            Recruit("Recruit DJ", MissionType4, 4, Minutes(5), Character4),
            Scout("Scout Max", 2, Seconds(45), Recruit4)),
        Sequence(Recruit4,
            Recruit("Recruit Max", MissionType2, 2, Minutes(12), Character5),
            Scout("Scout Vincent", 100, Seconds(15), Recruit5)),
        Sequence(Recruit5,
            Recruit("Recruit Vincent", MissionType3, 10, Minutes(30), Character6),
            Scout("Scout Isabella", 2, Seconds(45), Recruit6)),
        Sequence(Recruit6,
            Recruit("Recruit Isabella", MissionType4, 15, Hours(1), Character7),
            Scout("Scout Jesse", 100, Seconds(25), Recruit7)),
        Sequence(Recruit7,
            Recruit("Recruit Jesse", MissionType2, 20, Hours(1), Character8),
            Scout("Scout Gianna", 2, Minutes(1), Recruit8)),
        Sequence(Recruit8,
            Recruit("Recruit Gianna", MissionType3, 25, Hours(1), Character9),
            Scout("Scout Michael", 120, Seconds(45), Recruit9)),
        Sequence(Recruit9,
            Recruit("Recruit Michael", MissionType4, 30, Hours(2), Character10),
            Scout("Scout Ethan", 50, Seconds(30), Recruit10)),
        Sequence(Recruit10,
            Recruit("Recruit Ethan", MissionType2, 35, Hours(4), Character11),
            Scout("Scout Ivy", 300, Seconds(10), Recruit11)),
        Sequence(Recruit11,
            Recruit("Recruit Ivy", MissionType3, 45, Hours(8), Character12)),
    ];

    /// <summary>
    /// One phase each, with the amount of cash as the last value. Resource1 needs 5 in
    /// MissionType2, which Character1 covers at level one in a single run with 7. Resource3 needs 5
    /// in MissionType4, where the same character brings 2, so it takes three runs alone. One payout
    /// from all forty gives 4455; with the 5 that a player starts with, that is 80 more than the
    /// 4380 for upgrading the full crew. Changes to rewards or upgrade costs shift this balance.
    /// </summary>
    private static Mission.Config[] ResourceMissions =>
    [
        CashRun(Resource1, "Street Heist", MissionType2, 5, Seconds(30), cash: 25),
        CashRun(Resource2, "Speedy Payday", MissionType2, 5, Seconds(3), cash: 30),
        CashRun(Resource3, "Underground Race", MissionType4, 5, Seconds(30), cash: 40),
        CashRun(Resource4, "Getaway Dash", MissionType2, 15, Minutes(1), cash: 40),
        CashRun(Resource5, "High-Stakes Hustle", MissionType4, 30, Seconds(10), cash: 70),
        CashRun(Resource6, "Cash Grab", MissionType2, 40, Seconds(45), cash: 100),
        CashRun(Resource7, "Midnight Payout", MissionType2, 100, Seconds(25), cash: 90),
        CashRun(Resource8, "Black Market Blitz", MissionType3, 10, Seconds(30), cash: 120),
        CashRun(Resource9, "Quick Caper", MissionType3, 20, Seconds(10), cash: 80),
        CashRun(Resource10, "Fast Lane Fortune", MissionType1, 50, Seconds(30), cash: 120),
        CashRun(Resource11, "Bankroll Run", MissionType1, 250, Seconds(10), cash: 120),
        CashRun(Resource12, "Adrenaline Heist", MissionType4, 30, Minutes(1), cash: 100),
        CashRun(Resource13, "Race to Riches", MissionType3, 50, Seconds(30), cash: 50),
        CashRun(Resource14, "Clandestine Chase", MissionType4, 25, Seconds(45), cash: 120),
        CashRun(Resource15, "Lawbreaker's Laps", MissionType4, 70, Seconds(30), cash: 150),
        CashRun(Resource16, "Smuggler's Speed", MissionType1, 10, Minutes(1), cash: 100),
        CashRun(Resource17, "Silver Rush", MissionType1, 40, Seconds(10), cash: 70),
        CashRun(Resource18, "Gold Rush Rally", MissionType1, 35, Seconds(45), cash: 80),
        CashRun(Resource19, "Illicit Earnings", MissionType2, 100, Seconds(15), cash: 100),
        CashRun(Resource20, "Payoff Pursuit", MissionType1, 120, Minutes(1), cash: 120),
        CashRun(Resource21, "Dash for Dollars", MissionType4, 500, Seconds(15), cash: 150),
        CashRun(Resource22, "Boosted Bounty", MissionType3, 100, Seconds(50), cash: 100),
        CashRun(Resource23, "Fast Cash Frenzy", MissionType4, 90, Seconds(45), cash: 90),
        CashRun(Resource24, "Covert Collection", MissionType4, 120, Minutes(1), cash: 120),
        CashRun(Resource25, "Legal Tender Lap", MissionType2, 30, Seconds(45), cash: 150),
        CashRun(Resource26, "Casino Coup", MissionType4, 300, Seconds(25), cash: 100),
        CashRun(Resource27, "Precious Cargo Pursuit", MissionType1, 100, Seconds(30), cash: 120),
        CashRun(Resource28, "Speedster's Stash", MissionType2, 50, Seconds(45), cash: 180),
        CashRun(Resource29, "Rogue's Riches", MissionType1, 150, Minutes(1), cash: 50),
        CashRun(Resource30, "Urban Outlaw Dash", MissionType1, 90, Seconds(45), cash: 100),
        CashRun(Resource31, "Bootleg Bucks", MissionType4, 60, Minutes(2), cash: 140),
        CashRun(Resource32, "Ransom Race", MissionType4, 250, Seconds(30), cash: 170),
        CashRun(Resource33, "Luxury Loot Lap", MissionType2, 120, Minutes(5), cash: 110),
        CashRun(Resource34, "Moonlight Mayhem", MissionType2, 150, Seconds(45), cash: 80),
        CashRun(Resource35, "Breakneck Bandit Run", MissionType1, 70, Hours(1), cash: 70),
        CashRun(Resource36, "Crook's Chase", MissionType2, 140, Minutes(2), cash: 150),
        CashRun(Resource37, "Thunder Alley Takedown", MissionType4, 700, Seconds(25), cash: 200),
        CashRun(Resource38, "Highway Robbery", MissionType1, 180, Seconds(30), cash: 170),
        CashRun(Resource39, "Velocity Vandalism", MissionType4, 1000, Seconds(15), cash: 180),
        CashRun(Resource40, "Speed Demon's Score", MissionType3, 180, Hours(8), cash: 300),
    ];

    /// <summary>
    /// Makes a mission that starts locked and does not loop. Influence1 overrides the lock with a
    /// with expression on the result. The phases keep the order in which they are passed, and each
    /// gets its id here.
    /// </summary>
    private static Mission.Config Sequence(string missionId, params Config[] phases) =>
        new(missionId, UnlockedAtStart: false, LoopPhases: false, [.. phases.Select(WithIndexAsId)]);

    /// <summary>
    /// Select supplies the position, counted from 0, and the with expression copies the phase with
    /// an id made from it. Inserting a phase in the middle therefore changes the ids of those
    /// behind it.
    /// </summary>
    private static Config WithIndexAsId(Config phase, int index) => phase with { Id = Model.IdOf(index) };

    /// <summary>
    /// For phases that need no name of their own. The first argument separates the overloads: a
    /// number selects this one, a string the one below.
    /// </summary>
    private static Config Scout(int progress, Timer.Config run, params string[] unlocks) =>
        Scout("Scout", progress, run, unlocks);

    /// <summary>
    /// Scouting is fixed to MissionType1 and rewards progress in the form of mission ids to unlock.
    /// Several ids can follow the run length, as in Resource3 and Resource4 for one phase. The
    /// empty Id is only a placeholder until Sequence replaces it, so a phase made here must go
    /// through Sequence.
    /// </summary>
    private static Config Scout(string name, int progress, Timer.Config run, params string[] unlocks) =>
        new(Id: "", MissionType1, name, progress, run, new(RewardType.Progress, MissionRewards: unlocks));

    /// <summary>
    /// Takes the mission type as an argument, unlike Scout, and rewards a single character. Its
    /// empty Id is also filled in by Sequence.
    /// </summary>
    private static Config Recruit(string name, string type, int progress, Timer.Config run, string characterId) =>
        new(Id: "", type, name, progress, run, new(RewardType.Character, CharacterReward: characterId));

    /// <summary>
    /// Builds the mission directly, without Sequence, and so has to give its only phase an id
    /// itself. The payout is in Cash; another resource would need its own reward here.
    /// </summary>
    private static Mission.Config CashRun(string missionId, string name, string type, int progress, Timer.Config run, int cash)
    {
        var reward = new RewardConfig(RewardType.Resource, ResourceReward: new(ResourceIds.Cash, cash));
        return new(missionId, UnlockedAtStart: false, LoopPhases: false, [new(Id: "1", type, name, progress, run, reward)]);
    }

    /// <summary>
    /// The inner value takes hours, minutes and seconds in that order, which the three helpers
    /// share. Hours(8) fills only the first.
    /// </summary>
    private static Timer.Config Hours(int hours) => new(new(hours, 0, 0));

    /// <summary>
    /// The optional seconds allow mixed lengths: Minutes(1, seconds: 25) is a run of 85 seconds.
    /// </summary>
    private static Timer.Config Minutes(int minutes, int seconds = 0) => new(new(0, minutes, seconds));

    private static Timer.Config Seconds(int seconds) => new(new(0, 0, seconds));
}
