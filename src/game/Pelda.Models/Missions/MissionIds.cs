/*
 * Supplies the strings by which missions are named in design data, saved progress and rewards.
 * WorldMap.Aggregator uses such an id to find both a mission's saved model and its configuration,
 * so the two must carry the same string. MissionPhase.RewardConfig passes this type to
 * GetAllConstants to offer the ids as choices for MissionRewards, which makes a constant added
 * here a new choice there.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The ids of missions and of their map nodes. Influence4 and the two Business ids have no mission.</summary>
public readonly struct MissionIds : IModel
{
    /// <summary>
    /// Through nameof the value is the constant's own name, so renaming one changes the id, and
    /// saves or design data that hold the old string no longer match it.
    /// </summary>
    public const string Influence1 = nameof(Influence1);
    public const string Influence2 = nameof(Influence2);
    public const string Influence3 = nameof(Influence3);
    /// <summary>
    /// UnlockMissions only visits missions on the map, so an id without one is passed over there
    /// with no error and no event.
    /// </summary>
    public const string Influence4 = nameof(Influence4);

    public const string Business1 = nameof(Business1);
    public const string BusinessUnlock1 = nameof(BusinessUnlock1);

    public const string Recruit1 = nameof(Recruit1);
    public const string Recruit2 = nameof(Recruit2);
    public const string Recruit3 = nameof(Recruit3);
    public const string Recruit4 = nameof(Recruit4);
    public const string Recruit5 = nameof(Recruit5);
    public const string Recruit6 = nameof(Recruit6);
    public const string Recruit7 = nameof(Recruit7);
    public const string Recruit8 = nameof(Recruit8);
    public const string Recruit9 = nameof(Recruit9);
    public const string Recruit10 = nameof(Recruit10);
    public const string Recruit11 = nameof(Recruit11);

    /// <summary>
    /// The numbers set no order for the code: GetNewestMission goes by the order of the map's
    /// MissionModels, and UnlockMissions by the ids it is given.
    /// </summary>
    public const string Resource1 = nameof(Resource1);
    public const string Resource2 = nameof(Resource2);
    public const string Resource3 = nameof(Resource3);
    public const string Resource4 = nameof(Resource4);
    public const string Resource5 = nameof(Resource5);
    public const string Resource6 = nameof(Resource6);
    public const string Resource7 = nameof(Resource7);
    public const string Resource8 = nameof(Resource8);
    public const string Resource9 = nameof(Resource9);
    public const string Resource10 = nameof(Resource10);
    public const string Resource11 = nameof(Resource11);
    public const string Resource12 = nameof(Resource12);
    public const string Resource13 = nameof(Resource13);
    public const string Resource14 = nameof(Resource14);
    public const string Resource15 = nameof(Resource15);
    public const string Resource16 = nameof(Resource16);
    public const string Resource17 = nameof(Resource17);
    public const string Resource18 = nameof(Resource18);
    public const string Resource19 = nameof(Resource19);
    public const string Resource20 = nameof(Resource20);
    public const string Resource21 = nameof(Resource21);
    public const string Resource22 = nameof(Resource22);
    public const string Resource23 = nameof(Resource23);
    public const string Resource24 = nameof(Resource24);
    public const string Resource25 = nameof(Resource25);
    public const string Resource26 = nameof(Resource26);
    public const string Resource27 = nameof(Resource27);
    public const string Resource28 = nameof(Resource28);
    public const string Resource29 = nameof(Resource29);
    public const string Resource30 = nameof(Resource30);
    public const string Resource31 = nameof(Resource31);
    public const string Resource32 = nameof(Resource32);
    public const string Resource33 = nameof(Resource33);
    public const string Resource34 = nameof(Resource34);
    public const string Resource35 = nameof(Resource35);
    public const string Resource36 = nameof(Resource36);
    public const string Resource37 = nameof(Resource37);
    public const string Resource38 = nameof(Resource38);
    public const string Resource39 = nameof(Resource39);
    public const string Resource40 = nameof(Resource40);

    /// <summary>
    /// Belongs to the IModel shape, not to any mission; the usable ids are the constants above,
    /// which are reached through the type and need no instance.
    /// </summary>
    public string Id { get; }
    public SemanticVersion SemanticVersion { get; }
}
