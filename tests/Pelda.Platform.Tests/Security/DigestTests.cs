using System.Security.Cryptography;

namespace Pelda.Platform.Tests;

/// <summary>Stored logins and ids are made of these digests, so they must agree bit for bit with the standard ones.</summary>
public sealed class DigestTests
{
    // Around the block of 64 bytes and the 8 that hold the length, where the last block or two are padded.
    public static TheoryData<int> Lengths => [0, 1, 3, 55, 56, 57, 63, 64, 65, 119, 120, 128, 1000];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_digest_is_the_standard_one(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);

        Assert.Equal(SHA256.HashData(data), Digest.Sha256(data));
        Assert.Equal(SHA1.HashData(data), Digest.Sha1(data));
        Assert.Equal(MD5.HashData(data), Digest.Md5(data));
    }

    [Theory]
    [InlineData(32, false)]
    [InlineData(64, false)]
    [InlineData(31, true)]
    public void A_new_secret_has_its_length_and_case_and_is_not_repeated(int length, bool lowercase)
    {
        var (first, second) = (Secrets.NewHex(length, lowercase), Secrets.NewHex(length, lowercase));

        Assert.Equal(length, first.Length);
        Assert.All(first, digit => Assert.True(char.IsAsciiHexDigit(digit) && (lowercase ? !char.IsUpper(digit) : !char.IsLower(digit))));
        Assert.NotEqual(first, second);
    }

    [Theory]
    [InlineData("secret", "secret", true)]
    [InlineData("secret", "secreT", false)]
    [InlineData("secret", "secrets", false)]
    [InlineData("", "", true)]
    public void Secrets_match_only_when_they_are_the_same(string left, string right, bool match) =>
        Assert.Equal(match, Secrets.Match(System.Text.Encoding.UTF8.GetBytes(left), System.Text.Encoding.UTF8.GetBytes(right)));
}
