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

        char? letter = rest is ["in", [var room], ..] ? room : null;
        var identifiers = letter is null ? rest : rest[2..];
        if (TaskPlan.CountedKinds.Contains(kind) == identifiers.Length > 0)
            throw new FormatException(identifiers.Length > 0 ? $"A {kind} task counts the house and names nothing." : $"A {kind} task names its items.");
        return new TaskPlan(kind, letter, identifiers);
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
    /// <summary>The tasks that count task objects in the house, by the word that a plan uses.</summary>
    public static readonly string[] CountedKinds = ["trash", "windows", "dirt", "cracks", "insects", "fuses", "plants"];

    public static readonly string[] Kinds = [.. CountedKinds, "set", "sell"];
}
