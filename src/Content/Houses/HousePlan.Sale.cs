using System.Globalization;

namespace FreshCoat.Content;

// How the agency offers an "h" house, written in its plan. A house without a sale line is never offered, as the office is not.
//
//   sale 60000                          # the asking price
//   sale 45000 new                      # marked as new on the agency's page
//   sale 52000 event summer2025a        # locked until an order of that event unlocks it
//   sale 60000 photo 205 64             # the picture taken from this yaw and pitch, in degrees
public sealed partial record HousePlan
{
    /// <summary>The agency's terms; none for a house that is not for sale.</summary>
    public SalePlan? Sale { get; set; }

    static void ReadSale(HousePlan house, string[] words)
    {
        if (words is not [var price, .. var rest] || !float.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var asking))
            throw new FormatException("Write a sale as: sale PRICE [new] [event NAME] [photo YAW PITCH].");

        var sale = house.Sale = new SalePlan { Price = asking };
        for (var next = 0; next < rest.Length;)
        {
            switch (rest[next])
            {
                case "new":
                    (sale.IsNew, next) = (true, next + 1);
                    break;
                case "event" when next + 1 < rest.Length:
                    (sale.Event, next) = (rest[next + 1], next + 2);
                    break;
                case "photo" when next + 2 < rest.Length:
                    (sale.Photo, next) = ((Number(rest, next + 1), Number(rest, next + 2)), next + 3);
                    break;
                default:
                    throw new FormatException($"A sale has no \"{rest[next]}\".");
            }
        }
    }
}

/// <summary>What the agency asks for a house, and how it shows it.</summary>
public sealed class SalePlan
{
    public float Price { get; set; }

    public bool IsNew { get; set; }

    public string Event { get; set; } = "";

    /// <summary>Yaw and pitch of the picture, in degrees; none for the usual view.</summary>
    public (float Yaw, float Pitch)? Photo { get; set; }
}
