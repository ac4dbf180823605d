namespace Pelda.Shared;

/// <summary>
/// Random numbers whose whole state is one seed: every draw replaces it with the next. A record that stores its seed
/// therefore draws the same numbers on the device and on the server.
/// </summary>
public sealed class PeldaRandomizer(int seed)
{
    private int _seed = seed;

    public int GetNext() => GetNext(ref _seed);

    public int GetNext(int inclusiveMin, int exclusiveMax) => GetNext(ref _seed, inclusiveMin, exclusiveMax);

    public float GetNextNormalized() => GetNextNormalized(ref _seed);

    public static int GetNext(ref int currentSeed) => Draw(ref currentSeed, random => random.Next());

    public static int GetNext(ref int currentSeed, int inclusiveMin, int exclusiveMax)
    {
        if (exclusiveMax < inclusiveMin)
        {
            IPeldaLogger.Instance?.Log(
                LoggingLevel.Error,
                $"inclusiveMin ({inclusiveMin}) must be less or equal to exclusiveMax ({exclusiveMax}) - flipping values");
            (inclusiveMin, exclusiveMax) = (exclusiveMax, inclusiveMin);
        }

        return Draw(ref currentSeed, random => random.Next(inclusiveMin, exclusiveMax));
    }

    /// <summary>From 0 to 1, both included: rounding to single precision can reach 1.</summary>
    public static float GetNextNormalized(ref int currentSeed) => (float)Draw(ref currentSeed, random => random.NextDouble());

    /// <summary>The one draw that cannot be repeated; it gives a new record its first seed.</summary>
    public static int GetRandom() => new SubtractiveRandom().Next();

    public static int GetRandom(int seed) => GetNext(ref seed);

    public static int GetRandom(int seed, int inclusiveMin, int exclusiveMax) => GetNext(ref seed, inclusiveMin, exclusiveMax);

    public static float GetRandomNormalized(int seed) => GetNextNormalized(ref seed);

    private static T Draw<T>(ref int currentSeed, Func<SubtractiveRandom, T> draw)
    {
        var random = new SubtractiveRandom(currentSeed);
        var value = draw(random);
        currentSeed = random.Next();
        return value;
    }
}
