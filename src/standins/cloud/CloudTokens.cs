using System.Security.Cryptography;
using System.Text;
using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>
/// The ID tokens that the cloud stand-in issues and the local server verifies: a user id, signed with a random key
/// that is kept in the profile. Safe from any thread; the first use reads the disk.
/// </summary>
public sealed class CloudTokens(string profileFolder, ILogSink log)
{
    private const int KeyBytes = 32;
    private const char Separator = '.';

    // Tokens are fetched anew at every start, so replacing a damaged key loses nothing.
    private readonly Lazy<byte[]> key = new(
        () => WriteOnceFile.ReadOrMake(
            Path.Combine(profileFolder, "cloud", "token.key"),
            stored => stored.Length == KeyBytes,
            () => RandomNumberGenerator.GetBytes(KeyBytes),
            log),
        LazyThreadSafetyMode.PublicationOnly);

    public string Issue(string userId) =>
        userId + Separator + Convert.ToHexStringLower(HMACSHA256.HashData(key.Value, Encoding.UTF8.GetBytes(userId)));

    /// <summary>The user whom a token was issued to; null if it is not one of this profile's tokens.</summary>
    public string? Verify(string? token)
    {
        if (token?.LastIndexOf(Separator) is not (> 0 and var idLength))
        {
            return null;
        }

        var userId = token[..idLength];
        var genuine = Encoding.UTF8.GetBytes(Issue(userId));
        return CryptographicOperations.FixedTimeEquals(genuine, Encoding.UTF8.GetBytes(token)) ? userId : null;
    }
}
