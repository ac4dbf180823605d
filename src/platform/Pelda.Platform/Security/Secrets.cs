using System.Runtime.CompilerServices;

namespace Pelda.Platform;

/// <summary>
/// Secrets and the ids that must not be guessed, drawn from the system's random source, and their comparison. The runtime's own
/// would bring the system's cryptography library into memory for as long as the game runs.
/// </summary>
public static class Secrets
{
    private const string RandomSource = "/dev/urandom";

    /// <summary>A random text of that many hexadecimal digits, upper-case unless asked otherwise.</summary>
    public static string NewHex(int length, bool lowercase = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var bytes = new byte[(length + 1) / 2];
        using (var source = new FileStream(RandomSource, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0))
            source.ReadExactly(bytes);

        var hex = lowercase ? Convert.ToHexStringLower(bytes) : Convert.ToHexString(bytes);
        return hex[..length];
    }

    /// <summary>Whether the two are the same, in a time that tells nothing of where they differ.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    public static bool Match(ReadOnlySpan<byte> left, ReadOnlySpan<byte> right)
    {
        if (left.Length != right.Length) return false;
        var difference = 0;
        for (var i = 0; i < left.Length; i++) difference |= left[i] ^ right[i];
        return difference == 0;
    }
}
