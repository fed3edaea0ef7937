using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// An object's identifier read for what it says about the object to an order. The kind is in its length, as the house plans write
/// it: the order's authors use up to four characters, objects placed outside an order get a longer one.
/// </summary>
public readonly record struct OrderIdentifier(string text, OrderIdentifier.Kind kind)
{
    public enum Kind
    {
        /// <summary>No identifier.</summary>
        None,

        /// <summary>One of the order's objects that the rules below do not single out, such as a piece to sell.</summary>
        Order,

        /// <summary>A wall that may come down, or a radiator place that may always be used.</summary>
        Open,

        /// <summary>The order's furniture: the client's own, which stays, or a new item, for which another copy may stand in.</summary>
        Furniture,

        /// <summary>An object placed outside the order's tasks.</summary>
        Outside,

        /// <summary>Furniture that belongs to no order but stays with the house.</summary>
        Fixture,
    }

    public const int OPEN_LENGTH = 3;
    public const int FURNITURE_LENGTH = 4;
    public const int FIXTURE_LENGTH = 10;

    /// <summary>The random part of an identifier made outside the order; the object's instance number follows.</summary>
    const int OUTSIDE_HASH_LENGTH = 5;

    public static OrderIdentifier Parse(string? text) => new(text ?? "", (text ?? "").Length switch
    {
        0 => Kind.None,
        OPEN_LENGTH => Kind.Open,
        FURNITURE_LENGTH => Kind.Furniture,
        < FURNITURE_LENGTH => Kind.Order,
        FIXTURE_LENGTH => Kind.Fixture,
        _ => Kind.Outside,
    });

    /// <summary>Written by the order's author, so the house loader highlights it.</summary>
    public bool isOrders => kind is Kind.Order or Kind.Open or Kind.Furniture;

    /// <summary>Names a piece of furniture rather than a wall, a slot or a thing to sell.</summary>
    public bool isFurniture => kind is Kind.Furniture or Kind.Outside or Kind.Fixture;

    /// <summary>May not be sold in an order.</summary>
    public bool staysWithHouse => kind is Kind.Furniture or Kind.Fixture;

    /// <summary>Not the order's: such an object may take over the identifier of a copy that is sold.</summary>
    public bool isForeign => kind is Kind.Outside or Kind.Fixture;

    /// <summary>A new random identifier of a kind that one length makes: an open place, the order's furniture or a fixture.</summary>
    public static string Draw(Kind kind) => RandomUtils.GenerateHash(kind switch
    {
        Kind.Open => OPEN_LENGTH,
        Kind.Furniture => FURNITURE_LENGTH,
        Kind.Fixture => FIXTURE_LENGTH,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no one length makes an identifier of this kind"),
    });

    /// <summary>A new identifier for an object placed outside the order's tasks: a random part, then the object's instance number.</summary>
    public static string Outside(int instance) =>
        RandomUtils.GenerateHash(OUTSIDE_HASH_LENGTH) + instance.ToString(CultureInfo.InvariantCulture);
}
