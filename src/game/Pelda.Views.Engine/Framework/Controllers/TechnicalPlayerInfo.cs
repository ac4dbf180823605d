namespace Pelda.Views.Engine;

/// <summary>What identifies the player to support. The loading screen shows it.</summary>
public readonly record struct TechnicalPlayerInfo(string ThirdPartyPlayerId);
