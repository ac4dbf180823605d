namespace Pelda.Models.Engine;

/// <summary>What a new player starts with. The Cash pays for exactly one first upgrade.</summary>
public static class PlayerConfigCreator
{
    public static Player.Config CreatePlayerConfig => new(
    [
        new(ResourceIds.Cash, StartingAmount: 5, MaxAmount: 0),
        new(ResourceIds.Gems, StartingAmount: 50, MaxAmount: 0),
    ]);
}
