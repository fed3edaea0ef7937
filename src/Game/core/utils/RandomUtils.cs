/*
 * Draws each character on its own from 62 digits and letters, so nothing keeps two results from
 * being equal.
 */
namespace FreshCoat.Game;

public static class RandomUtils
{
    public const string CHARACTERS = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>A random identifier. Not for secrets.</summary>
    public static string GenerateHash(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => CHARACTERS[Rng.Range(0, CHARACTERS.Length)]));
}
