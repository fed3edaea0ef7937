using System.Collections.Immutable;
using System.Globalization;

namespace FreshCoat.Content;

// The order that a client places for an "o" house, written in its plan. Tasks name what to do and, where it matters, the room by
// its letter; what they count is read off the built house, so that no number in a plan can disagree with the house.
//
//   order client 7 pays 1500 10         # the client, and what the job pays in money and Brickcoins
//   order bonus 500 5 time 3600         # more for finishing within the time limit, in seconds of play
//   order new                           # put first in the mailbox; "tutorial" is never offered, "event NAME" belongs to one
//   order generic                       # one of the plain jobs that the mailbox offers one at a time
//   order after o102                    # offered once that order is done, in its place
//   task trash                          # all the trash, a task for each room that has some; "task trash in K" for one room
//   task set c1 b2                      # set these items back in place
//   task mount radiator_panel on r01    # mount a product on each of these slots, such as radiator brackets put with "id r01"
//   task replace c1 chair_spindle       # replace each named item with a product: pairs of an identifier and a product
//   task add in K lamp_globe stool_dot  # buy these products and place them in a room
//   task doors door_interior_01_a 3 2 x  # fit a door of this product into each of these doorways, written as an opening is
//   task demolish 3 4 z 3 5 z           # knock down these metres of inner wall, each written as an opening is: X Z x|z
//   task build 5 2 x 6 2 x top          # build on these metres of open floor; "top" after one builds only the lintel over it
//   task cover paint_linen walls in K   # cover every wall of a room that looks into it, or its "floor", with one product
//   task cover tiles_30 walls in K 0 1 z  # or only the faces of these metres that look into the room
//
// Metres of wall lie on the ground storey. The faces that a wall task names are given identifiers when the house is built, so the
// order and the house file always agree on them.
public sealed partial record HousePlan
{
    /// <summary>The order of the house; none for a house that the game sells.</summary>
    public OrderPlan? Order { get; set; }

    static void ReadOrder(HousePlan house, string[] words)
    {
        var order = house.Order ??= new OrderPlan();
        for (var next = 0; next < words.Length;)
        {
            var values = words[next] switch { "client" or "time" or "event" or "after" => 1, "pays" or "bonus" => 2, _ => 0 };
            if (next + values >= words.Length)
                throw new FormatException(
                    "Write an order as: order [client N] [pays MONEY COINS] [bonus MONEY COINS] [time SECONDS] [event NAME] [after ORDER] [new] [generic] [tutorial].");
            switch (words[next])
            {
                case "client":
                    (order.Client, next) = (Whole(words, next + 1), next + 2);
                    break;
                case "pays":
                    (order.Money, order.Coins, next) = (Number(words, next + 1), Whole(words, next + 2), next + 3);
                    break;
                case "bonus":
                    (order.BonusMoney, order.BonusCoins, next) = (Number(words, next + 1), Whole(words, next + 2), next + 3);
                    break;
                case "time":
                    (order.TimeLimit, next) = (Whole(words, next + 1), next + 2);
                    break;
                case "event":
                    (order.Event, next) = (words[next + 1], next + 2);
                    break;
                case "after":
                    (order.After, next) = (words[next + 1], next + 2);
                    break;
                case "new":
                    (order.IsNew, next) = (true, next + 1);
                    break;
                case "generic":
                    (order.IsGeneric, next) = (true, next + 1);
                    break;
                case "tutorial":
                    (order.IsTutorial, next) = (true, next + 1);
                    break;
                default:
                    throw new FormatException($"An order has no \"{words[next]}\".");
            }
        }
    }

    static TaskPlan ReadTask(string[] words)
    {
        if (words is not [var kind, .. var rest] || !TaskPlan.Kinds.Contains(kind))
            throw new FormatException($"Write a task as: task {string.Join('|', TaskPlan.Kinds)} [in LETTER] [IDENTIFIER...].");

        switch (kind)
        {
            case "demolish" or "build":
                return new TaskPlan(kind, null, []) { Walls = ReadMetres(rest, allowTops: kind == "build", kind) };
            case "mount":
                return rest is [var mounted, "on", _, ..]
                    ? new TaskPlan(kind, null, rest[2..]) { Product = mounted }
                    : throw new FormatException("Write a mount task as: task mount PRODUCT on SLOT...");
            case "replace":
                if (rest.Length == 0 || rest.Length % 2 != 0)
                    throw new FormatException("Write a replace task as: task replace ITEM PRODUCT [ITEM PRODUCT...].");
                return new TaskPlan(kind, null, [.. rest.Where((_, index) => index % 2 == 0)]) { Products = [.. rest.Where((_, index) => index % 2 == 1)] };
            case "add":
                return rest is ["in", [var addRoom], _, ..]
                    ? new TaskPlan(kind, addRoom, []) { Products = rest[2..] }
                    : throw new FormatException("Write an add task as: task add in LETTER PRODUCT...");
            case "doors":
                return rest is [var door, _, ..]
                    ? new TaskPlan(kind, null, []) { Product = door, Walls = ReadMetres(rest[1..], false, kind) }
                    : throw new FormatException("Write a doors task as: task doors PRODUCT X Z x|z...");
            case "cover":
                if (rest is not [var product, "walls" or "floor", "in", [var room], .. var metres])
                    throw new FormatException("Write a cover task as: task cover PRODUCT walls|floor in LETTER [X Z x|z...].");
                if (rest[1] == "floor" && metres.Length > 0)
                    throw new FormatException("A cover task of a floor takes the whole floor and names no metres.");
                return new TaskPlan(kind, room, []) { Product = product, Floor = rest[1] == "floor", Walls = ReadMetres(metres, false, kind, optional: true) };
        }

        char? letter = rest is ["in", [var inRoom], ..] ? inRoom : null;
        var identifiers = letter is null ? rest : rest[2..];
        if (TaskPlan.CountedKinds.Contains(kind) == identifiers.Length > 0)
            throw new FormatException(identifiers.Length > 0 ? $"A {kind} task counts the house and names nothing." : $"A {kind} task names its items.");
        return new TaskPlan(kind, letter, identifiers);
    }

    /// <summary>Metres of grid line on the ground storey, three words each, with "top" after one where that is allowed.</summary>
    static WallMetre[] ReadMetres(string[] words, bool allowTops, string kind, bool optional = false)
    {
        List<WallMetre> metres = [];
        for (var next = 0; next < words.Length; next += 3)
        {
            if (next + 2 >= words.Length || words[next + 2] is not ("x" or "z"))
                throw new FormatException($"Write each metre of a {kind} task as: X Z x|z{(allowTops ? " [top]" : "")}.");
            var top = allowTops && next + 3 < words.Length && words[next + 3] == "top";
            metres.Add(new(Whole(words, next), Whole(words, next + 1), words[next + 2] == "x", top));
            if (top)
                next++;
        }
        return metres.Count > 0 || optional ? [.. metres] : throw new FormatException($"A {kind} task names its metres of wall.");
    }
}

/// <summary>Who asks for the job and what it pays. A tutorial order is never offered; it comes with the tutorial.</summary>
public sealed class OrderPlan
{
    public int Client { get; set; }

    public float Money { get; set; }

    public int Coins { get; set; }

    public float BonusMoney { get; set; }

    public int BonusCoins { get; set; }

    public int TimeLimit { get; set; }

    public string Event { get; set; } = "";

    public bool IsNew { get; set; }

    public bool IsGeneric { get; set; }

    /// <summary>The order that this one continues; empty for none.</summary>
    public string After { get; set; } = "";

    public bool IsTutorial { get; set; }

    public List<TaskPlan> Tasks { get; } = [];
}

/// <summary>A task as the plan writes it: a kind, perhaps the letter of a room, and the identifiers of the items it names.</summary>
public sealed record TaskPlan(string Kind, char? Room, string[] Identifiers)
{
    /// <summary>The metres of wall that a demolish, build, cover or doors task names.</summary>
    public WallMetre[] Walls { get; init; } = [];

    /// <summary>The covering of a cover task, what a mount task mounts, or the door of a doors task.</summary>
    public string Product { get; init; } = "";

    /// <summary>What an add task places, or what replaces each named item of a replace task.</summary>
    public string[] Products { get; init; } = [];

    /// <summary>Whether a cover task covers the room's floor rather than its walls.</summary>
    public bool Floor { get; init; }

    /// <summary>The tasks that count task objects in the house, by the word that a plan uses.</summary>
    public static readonly ImmutableArray<string> CountedKinds = ["trash", "windows", "dirt", "cracks", "insects", "fuses", "plants"];

    public static readonly ImmutableArray<string> WallKinds = ["demolish", "build", "cover", "doors"];

    public static readonly ImmutableArray<string> Kinds = [.. CountedKinds, "set", "sell", "mount", "replace", "add", .. WallKinds];
}

/// <summary>
/// The metre of grid line that starts at (x, z) on the ground storey, along x or along z; a top is the lintel over it alone.
/// </summary>
public readonly record struct WallMetre(int X, int Z, bool AlongX, bool Top = false)
{
    public Opening Span => new(OpeningKind.Door, 0, X, Z, AlongX);
}

/// <summary>
/// The identifiers that wall tasks give the faces they name, counted through the plan's tasks of each kind: a knocked-down wall's
/// has three characters, as the hammer wants, and none has more than an order allows.
/// </summary>
public static class TaskFaces
{
    /// <summary>The most segments that the demolish tasks of a plan, or its build tasks, can name.</summary>
    public const int Most = 100;

    public const int MostCovers = 26;

    const string Digits = "0123456789abcdefghijklmnopqrstuvwxyz";

    /// <summary>The most faces that one cover task can name.</summary>
    public const int MostFaces = 36 * 36;

    public static string Demolish(int wall) => "x" + wall.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>A face of a segment to build: f, b, l, r or d for its front, back, ends and underside.</summary>
    public static string Build(int segment, char face) => "n" + segment.ToString("D2", CultureInfo.InvariantCulture) + face;

    public static string CoverPrefix(int task) => "w" + Digits[10 + task];

    /// <summary>The most new things, replacements and doors together, that a plan's tasks can ask for.</summary>
    public const int MostNew = 1000;

    /// <summary>What the new thing of a task will be called: four characters, the length of furniture that an order adds.</summary>
    public static string New(int item) =>
        item < MostNew ? "y" + item.ToString("D3", CultureInfo.InvariantCulture) : throw new InvalidDataException("A plan asks for too many new things.");

    public static string Cover(int task, int face) =>
        face < MostFaces ? CoverPrefix(task) + Digits[face / 36] + Digits[face % 36] : throw new InvalidDataException("A cover task names too many faces.");
}
