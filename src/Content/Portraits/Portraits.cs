/*
 * Derives each person's looks from a number alone, so the same number gives the same face in the
 * bust and in the larger picture without anything being stored. Publishing registers factories for
 * both pictures of each client, for the avatar sheet and for the client list. All but the main
 * character get their looks by walking the tables with that number.
 */
namespace FreshCoat.Content;

/// <summary>
/// Publishes the clients, as a bust ("character_N") and to the waist ("character_big_N"), and the sheet of avatars.
/// Odd numbers are women and even ones men.
/// </summary>
sealed class Portraits : IContentSource
{
    public const int MainCharacter = 19;

    const int LastCharacter = 50;
    const int AvatarCount = 16;

    static readonly string[] Skins = ["#F7D3B5", "#C98E62", "#EFBE97", "#8A5A3B", "#FADCC6", "#DDA678", "#6B432C"];
    static readonly string[] HairColors = ["#4A3226", "#25212A", "#B5552D", "#DDB05C", "#33261F", "#B9BCC4", "#7A4E2D", "#25212A", "#5E3A2A"];
    static readonly string[] Clothes =
        ["#1FA69A", "#E0694F", "#3D5A80", "#E9A93A", "#7A5C99", "#4F8F5B", "#C4506B", "#54667A", "#3E8FC1", "#A9673F", "#2F4858"];
    static readonly string[] Grounds = ["#FBE3B3", "#C9EBE6", "#F9D2C6", "#D3DFF2", "#E3D7F0", "#D8EBCB"];

    static readonly Hairdo[] Longer = [Hairdo.Bob, Hairdo.Long, Hairdo.Bun, Hairdo.Curls, Hairdo.Ponytail, Hairdo.Waves];
    static readonly Hairdo[] Shorter = [Hairdo.Parted, Hairdo.Crop, Hairdo.Quiff, Hairdo.Receding, Hairdo.ShortCurls, Hairdo.Cap];
    static readonly string[] Tops = [Attire.Jumper, Attire.Shirt, Attire.Blazer, Attire.Stripes, Attire.Overalls];
    static readonly string[] WomensExtras = ["", Attire.Earrings, Attire.Glasses, Attire.Freckles, Attire.Earrings + Attire.Glasses];
    static readonly string[] MensExtras = ["", Attire.Beard, Attire.Glasses, Attire.Moustache, Attire.Beard + Attire.Glasses];

    public void Publish()
    {
        // Runs from 0 to 50 inclusive, 51 clients. Each pass has its own number, so the lambdas
        // keep the right one whenever they run.
        foreach (var number in Enumerable.Range(0, LastCharacter + 1))
        {
            Add($"character_{number}", () => Character(number).Bust());
            Add($"character_big_{number}", () => Character(number).ToTheWaist());
        }

        Bundles.Pictures.Add("avatars", () => new SpriteSheet(Enumerable.Range(0, AvatarCount).Select(Avatar)));
        Bundles.Data.Add(nameof(CharacterDataList), Clients);
    }

    // Every client, with the shade that lies behind the portrait where a list shows it.
    static CharacterDataList Clients()
    {
        var clients = new CharacterDataList { nextIndex = LastCharacter + 1 };
        // The range drops the "#" so that the rest parses as hexadecimal: "#FBE3B3" becomes
        // 0xFBE3B3.
        foreach (var number in Enumerable.Range(0, LastCharacter + 1))
            clients.data[number] = new CharacterData { index = number, backgroundColor = Color.Hex(Convert.ToUInt32(Pick(Grounds, number)[1..], 16)) };
        return clients;
    }

    public static Person Character(int number) => number == MainCharacter
        ? new Person(Skins[2], Hairdo.HardHat, HairColors[2], Attire.Overalls, Clothes[0], Attire.Freckles)
        : Passerby(number);

    static void Add(string name, Func<string> draw) => Bundles.Pictures.Add(name, () => Sprite.FromSvg(name, draw()));

    /// <summary>
    /// Starts at 60, beyond the last client, so avatar 0 is passer-by 60 and no avatar uses a
    /// client's number.
    /// </summary>
    static Sprite Avatar(int number) =>
        Sprite.FromSvg($"avatars_{number}", Passerby(LastCharacter + 10 + number).Bust(Grounds[number % Grounds.Length]));

    // The tables differ in length, so walking through them all at once does not repeat a face.
    static Person Passerby(int number)
    {
        var (turn, isWoman) = (number / 2, number % 2 == 1);
        // Number 7 gives turn 3 and a woman: first skin, Curls, Blazer, Freckles. The turn / 5
        // shifts the tops, which would otherwise move in step with the five extras: numbers 1 and
        // 11 both have no extras, but wear Shirt and Blazer.
        return new Person(
            Pick(Skins, number),
            Pick(isWoman ? Longer : Shorter, turn),
            Pick(HairColors, number),
            Pick(Tops, number + turn / 5),
            Pick(Clothes, number),
            Pick(isWoman ? WomensExtras : MensExtras, turn));
    }

    /// <summary>
    /// Wraps round at the table's end; the turn must not be negative, as the remainder would be
    /// too.
    /// </summary>
    static T Pick<T>(T[] table, int turn) => table[turn % table.Length];
}
