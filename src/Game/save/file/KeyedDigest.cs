using System.Security.Cryptography;
using System.Text;

namespace FreshCoat.Game;

/// <summary>The digest that a save keeps of each profile and each house file. It is recorded, and loading does not depend on it.</summary>
public static class KeyedDigest
{
    public static string Of(string json) =>
        Convert.ToBase64String(HMACMD5.HashData(Encoding.UTF8.GetBytes(GameManager.configuration.digestKey), Encoding.UTF8.GetBytes(json)));
}
