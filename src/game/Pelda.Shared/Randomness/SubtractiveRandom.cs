/*
 * Generates numbers from a table of 55 integers that the constructor fills from the seed and then
 * mixes in four passes. Each draw goes through InternalSample, which moves two cursors round the
 * table, overwrites one entry with a difference and returns it. Changing a constant, the order of
 * steps or the number of samples per draw changes what a stored seed yields.
 */
namespace Pelda.Shared;

/// <summary>
/// Knuth's subtractive generator. Stored seeds must give the same numbers on every device and on the server for ever,
/// which <see cref="Random"/> does not promise.
/// </summary>
public sealed class SubtractiveRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int TableSize = 55;

    // Counted from 1, as in Knuth.
    private readonly int[] _seedArray = new int[TableSize + 1];
    private int _inext;
    private int _inextp = 21;

    public SubtractiveRandom() : this(Random.Shared.Next()) { }

    public SubtractiveRandom(int seed)
    {
        FillTable(seed);
        for (var pass = 0; pass < 4; pass++)
        {
            // The partner lies 31 places ahead and wraps: entry 24 uses 55, and entry 25 uses 1,
            // which this pass has already changed.
            for (var i = 1; i <= TableSize; i++)
                _seedArray[i] = Subtract(_seedArray[i], _seedArray[1 + (i + 30) % TableSize]);
        }
    }

    public int Next() => InternalSample();

    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        // Widened first, because the full int range spans 4294967295 and would overflow.
        var range = (long)maxValue - minValue;
        var sample = range <= int.MaxValue ? Sample() : GetSampleForLargeRange();
        return (int)((long)(sample * range) + minValue);
    }

    public double NextDouble() => Sample();

    private void FillTable(int seed)
    {
        // Math.Abs throws for int.MinValue. A seed and its negative fill the table alike.
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var (previous, current) = (MSEED - subtraction, 1);
        _seedArray[TableSize] = previous;
        for (var i = 1; i < TableSize; i++)
        {
            // As 21 and 55 share no factor, the steps 21, 42, 8 and so on reach each place from 1
            // to 54 once.
            _seedArray[21 * i % TableSize] = current;
            (previous, current) = (current, Subtract(previous, current));
        }
    }

    private int InternalSample()
    {
        _inext = _inext % TableSize + 1;
        _inextp = _inextp % TableSize + 1;
        // The cap at MBIG - 1 keeps Sample below 1, and so keeps upper bounds exclusive.
        return _seedArray[_inext] = Math.Min(Subtract(_seedArray[_inext], _seedArray[_inextp]), MBIG - 1);
    }

    private double Sample() => InternalSample() * (1.0 / MBIG);

    // One sample has only 31 bits, so a second one supplies the sign.
    private double GetSampleForLargeRange()
    {
        var magnitude = InternalSample();
        // The signed value runs from -(MBIG - 1) to MBIG - 1; shifting and dividing brings it to 0
        // or more and below 1.
        var signed = InternalSample() % 2 == 0 ? -magnitude : magnitude;
        return (signed + (MBIG - 1.0)) / (2.0 * MBIG - 1);
    }

    private static int Subtract(int a, int b)
    {
        // A negative difference wraps into range: 3 - 5 gives -2, and so 2147483645.
        var difference = unchecked(a - b);
        return difference < 0 ? difference + MBIG : difference;
    }
}
