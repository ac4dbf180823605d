using System.Security.Cryptography;
using System.Text;

namespace Pelda.Shared;

/// <summary>An account's only credential. It prints as a mask, so it is safe in any log or error text.</summary>
public readonly struct LoginId(string value)
{
    public const string Mask = "********";

    // Keeps this hash apart from the one by which the backend recognises the account.
    private const string HashPurpose = "Pelda.LoginId:";

    /// <summary>The id in the clear, for the login request alone.</summary>
    public string Reveal() => value;

    /// <summary>A one-way stand-in that tells devices apart but cannot log in.</summary>
    public string Hash() => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(HashPurpose + value)));

    public override string ToString() => Mask;
}
