/*
 * Derives GUIDs by hashing, so that equal inputs give equal ids. The text and integer overloads
 * lead to the byte-array one, which hashes namespace and name together and stamps version and
 * variant into the result. The seeded methods first draw a number from PeldaRandomizer, which also
 * advances the caller's seed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pelda.Shared;

/// <summary>Name-based UUIDs (RFC 4122, section 4.3), and ids that follow from a stored seed.</summary>
public static class GuidUtility
{
    public static readonly Guid DnsNamespace = new("6ba7b810-9dad-11d1-80b4-00c04fd430c8");
    public static readonly Guid UrlNamespace = new("6ba7b811-9dad-11d1-80b4-00c04fd430c8");
    public static readonly Guid IsoOidNamespace = new("6ba7b812-9dad-11d1-80b4-00c04fd430c8");

    private const int Md5Version = 3;
    private const int Sha1Version = 5;

    public static Guid Create(Guid namespaceId, string name, int version = Sha1Version)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Create(namespaceId, Encoding.UTF8.GetBytes(name), version);
    }

    public static Guid Create(Guid namespaceId, byte[] nameBytes, int version = Sha1Version)
    {
        // The namespace is hashed in network order; the default layout reverses its first three
        // fields and would give different ids.
        byte[] input = [.. namespaceId.ToByteArray(bigEndian: true), .. nameBytes];
        var hash = version switch
        {
            Md5Version => MD5.HashData(input),
            Sha1Version => SHA1.HashData(input),
            _ => throw new ArgumentOutOfRangeException(nameof(version), "version must be either 3 or 5."),
        };

        // The version and the variant take the top bits of these two bytes.
        hash[6] = (byte)((hash[6] & 0x0F) | (version << 4));
        // Keeps the low six bits and sets the top two to 10, so 0xFF becomes 0xBF.
        hash[8] = (byte)((hash[8] & 0x3F) | 0x80);
        // SHA-1 yields 20 bytes and MD5 16; the id takes the first 16.
        return new Guid(hash.AsSpan(0, 16), bigEndian: true);
    }

    /// <summary>
    /// The invariant culture keeps the hashed digits and minus sign the same whatever the device's
    /// language.
    /// </summary>
    public static Guid Create(int randomNumber) => Create(Guid.Empty, randomNumber.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The seed is replaced by each call, so the order of calls decides which id each one gets.
    /// </summary>
    public static Guid CreateSeeded(ref int seed) => Create(PeldaRandomizer.GetNext(ref seed));

    public static string CreateSeededAsString(ref int seed) => CreateSeeded(ref seed).ToString("D");

    public static string ToLowerNoDashString(this Guid guid) => guid.ToString("N");

    /// <summary>
    /// Parsing also accepts dashes, braces and capitals; comparing with the formatted result leaves
    /// only 32 lower-case hex digits, and the rest give null.
    /// </summary>
    public static Guid? TryFromLowerNoDashString(string? value) =>
        TryParse(value, out var guid) && value == guid.ToLowerNoDashString() ? guid : null;

    public static bool TryParse(string? value, out Guid guid) => Guid.TryParse(value, out guid);

    /// <summary>Converts, in place, between network order and the layout whose first three fields are little-endian.</summary>
    public static void SwapByteOrder(Span<byte> bytes)
    {
        // The bytes 6b a7 b8 10 become 10 b8 a7 6b, and a second call restores them. The last
        // eight bytes have the same order in both layouts.
        bytes[..4].Reverse();
        bytes[4..6].Reverse();
        bytes[6..8].Reverse();
    }
}
