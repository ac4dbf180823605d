/*
 * Holds one mission's state as a value, so a changed copy takes effect only once
 * MissionProgressModel.UpdateMissionModel puts it back in the list.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A mission of the earlier crew design: a cooldown, and a character to claim.</summary>
public record struct MissionModel : IModel
{
    /// <summary>
    /// The values equal the constants' names, so a rename changes the id that stored missions are
    /// found by.
    /// </summary>
    public const string Mission1 = nameof(Mission1);
    public const string Mission2 = nameof(Mission2);
    public const string Mission3 = nameof(Mission3);
    public const string Mission4 = nameof(Mission4);
    public const string Mission5 = nameof(Mission5);
    public const string Mission6 = nameof(Mission6);
    public const string Mission7 = nameof(Mission7);
    public const string Mission8 = nameof(Mission8);
    public const string Mission9 = nameof(Mission9);
    public const string Mission10 = nameof(Mission10);
    public const string Mission11 = nameof(Mission11);
    public const string Mission12 = nameof(Mission12);

    /// <summary>
    /// CharacterClaimed starts as false and SemanticVersion as its default.
    /// </summary>
    public MissionModel(string id, DateTime cooldownCompleted)
    {
        IdField = id;
        CooldownCompleted = cooldownCompleted;
    }

    /// <summary>
    /// MissionProgressModel matches missions on this property; Id only mirrors it and cannot be
    /// set.
    /// </summary>
    public string IdField { get; set; }
    public SemanticVersion SemanticVersion { get; set; }
    public DateTime CooldownCompleted { get; set; }
    public bool CharacterClaimed { get; set; }

    public readonly string Id => IdField;
}
