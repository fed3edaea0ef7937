/*
 * Turns a table of short text designs into a sheet of SVG flags, 30 by 20 units each. The table is
 * parsed once into a dictionary by country code; publishing then walks the country codes and draws
 * one sprite for each, named by its position. Drawing splits a design at its slashes, paints the
 * first part as the field and lays the others over it in turn. The drawing methods share nothing
 * but the builder they append to, so the order of the calls is the order of the layers.
 */
using System.Globalization;
using System.Text;

namespace FreshCoat.Content;

/// <summary>
/// Publishes the sheet "flags": one small flag for every country that the profiles know, in the countries' order.
/// Each flag is drawn from a short design: a field, then ornaments laid over it.
/// </summary>
/// <remarks>
/// A field is "h:" with its stripes from the top, "v:" with its stripes from the hoist, "x:" a cross set towards the hoist
/// (field, then cross, or field, border and cross), "+:" a centred cross, "s:" a saltire, or "u" the crossed union.
/// Each "/" adds an ornament in a colour: "d" a disc, "*" a star, "q" a rhombus, "t" a triangle at the hoist,
/// "h" a bar at the hoist, "c" a plain canton and "e" a union canton.
/// </remarks>
public sealed class Flags : IContentSource
{
    public const string SheetName = "flags";

    const int Width = 30;
    const int Height = 20;

    /// <summary>
    /// Keys are case-sensitive, and each letter used as a colour in the table needs an entry here.
    /// </summary>
    static readonly Dictionary<char, string> Colors = new()
    {
        ['r'] = "#D52B1E",
        ['w'] = "#FFFFFF",
        ['b'] = "#0039A6",
        ['n'] = "#012169",
        ['g'] = "#078930",
        ['y'] = "#FCD116",
        ['k'] = "#1A1A1A",
        ['o'] = "#FF7F00",
        ['l'] = "#6CACE4",
        ['m'] = "#8A1538",
        ['d'] = "#006C35",
        ['c'] = "#00A3E0",
    };

    /// <summary>
    /// Entries are parted by spaces or line breaks, so a design can't contain a space. Repeating a
    /// letter widens its stripe: "ryyr" gives red, a yellow band of double width, and red.
    /// </summary>
    static readonly string Table = """
        AD=v:byr AE=h:gwk/hr AF=v:krg AG=h:kbw/tr AI=h:n/e AL=h:r/dk AM=h:rbo AN=h:wbw/*w AO=h:rk/*y AR=h:lwl/dy
        AS=h:nwn/tr AT=h:rwr AU=h:n/e/*w AW=h:l/*r AX=x:byr AZ=h:crg BA=h:b/ty BB=v:nyn BD=h:d/dr BE=v:kyr
        BF=h:rg/*y BG=h:wgr BH=h:r/hw BI=s:rw/dw BJ=h:yr/hg BL=v:bwr BM=h:r/e BN=h:y/dk BO=h:ryg BR=h:g/qy/db
        BS=h:cyc/tk BT=h:yo/dw BW=h:lwkwl BY=h:rrg/hw BZ=h:rbbbbbr/dw CA=v:rwwr/*r CD=h:c/*y CF=h:bwgy/*y CG=h:gyr CH=+:rw
        CI=v:owg CK=h:n/e/*w CL=h:wr/cb CM=v:gry/*y CN=h:r/*y CO=h:yybr CR=h:bwrrwb CU=h:bwbwb/tr CV=h:bbwrwbb CW=h:bbbyb
        CY=h:w/dy CZ=h:wr/tb DE=h:kry DJ=h:lg/tw DK=x:rw DM=+:gy/dr DO=+:bw DZ=v:gw/dr EC=h:yybr/dy EE=h:bkw
        EG=h:rwk/dy EH=h:kwg/tr ER=h:gb/tr ES=h:ryyr ET=h:gyr/db EU=h:b/*y FI=x:wb FJ=h:l/e FK=h:n/e FM=h:l/*w
        FO=x:wbr FR=v:bwr GA=h:gyb GB=u GD=h:yg/dr GE=+:wr GG=+:wr/*y GH=h:ryg/*k GI=h:wwr/dr GL=h:wr/dr
        GM=h:rwbwg GN=v:ryg GQ=h:gwr/tb GR=h:bwbwbwbwb/cb GS=h:n/e GT=v:lwl GU=h:rnnnnr/dr GW=h:yg/hr GY=h:g/ty HK=h:r/dw
        HN=h:bwb/*b HR=h:rwb/dr HT=h:br HU=h:rwg IC=v:wby ID=h:rw IE=v:gwo IL=h:wbwwbw/*b IM=h:r/dw IN=h:owg/db
        IQ=h:rwk/*g IR=h:gwr/dr IS=x:bwr IT=v:gwr JE=s:wr JM=s:gy JO=h:kwg/tr JP=h:w/dr KE=h:kwrwg KG=h:r/dy
        KH=h:brrb/dw KI=h:rrwb/dy KM=h:ywrb/tg KN=h:gykr KP=h:bwrrwb/dw KR=h:w/dr KW=h:gwr/tk KY=h:n/e/*w KZ=h:c/dy LA=h:rbbr/dw
        LB=h:rwwr/*g LC=h:c/ty LI=h:br/cy LK=v:gommm LR=h:rwrwrwrwrwr/cn LS=h:wbg LT=h:ygr LU=h:rwl LV=h:mmwmm LY=h:rkkg/*w
        MA=h:r/*g MC=h:rw MD=v:byr/dm ME=h:r/dy MF=v:bwr MG=h:rg/hw MH=h:b/tw MK=h:r/dy ML=v:gyr MM=h:ygr/*w
        MN=v:rbr/hy MO=h:g/dw MP=h:b/dw MQ=v:bwr MR=h:rggr/*y MS=h:n/e MT=v:wr MU=h:rbyg MV=h:r/dg MW=h:krg
        MX=v:dwr/dy MY=h:rwrwrwrwrwrwrw/cn MZ=h:gwkwy/tr NA=h:brg/ty NC=h:bwg/dy NE=h:owg/do NF=v:gwg/*g NG=v:gwg NI=h:bwb NL=h:rwb
        NO=x:rwb NP=h:r/tb NR=h:nnynn/*w NU=h:y/e NZ=h:n/e/*r OM=h:wrg/hr PA=v:wr/*b PE=v:rwr PF=h:rwwr/dr PG=h:rk/*y
        PH=h:br/tw PK=v:wggg/*w PL=h:wr PN=h:n/e PR=h:rwrwr/tb PS=h:kwg/tr PT=v:ggrrr/dy PW=h:l/dy PY=h:rwb/dy QA=v:wmmm
        RO=v:byr RS=h:rbw/dr RU=h:wbr RW=h:ccyg/*y SA=h:d/*w SB=h:bg/*w SC=h:byrwg SD=h:rwk/tg SE=x:by SG=h:rw/*w
        SH=h:n/e SI=h:wbr/cb SK=h:wbr/dr SL=h:gwb SM=h:wl SN=v:gyr/*g SO=h:l/*w SR=h:gwrrwg/*y SS=h:kwrwg/tb ST=h:gyyg/tr
        SV=h:bwb/dy SY=h:rwk/*g SZ=h:byrrrby/dk TC=h:n/e TD=v:bbyr TF=h:n/cw TG=h:gygyg/cr TH=h:rwbbwr TJ=h:rwwg/*y TK=h:n/*y
        TL=h:r/tk TM=h:g/hr TN=h:r/dw TO=h:r/cw TR=h:r/dw/*r TT=s:rk TV=h:l/e TW=h:r/cb TZ=s:gk UA=h:by
        UG=h:kyrkyr/dw US=h:rwrwrwrwrwrwr/cn UY=h:wbwbwbwbw/cw UZ=h:cwg VA=v:yw VC=v:byg/*g VE=h:ybr VG=h:n/e VI=h:w/dy VN=h:r/*y
        VU=h:rg/tk WF=h:r/cw WS=h:r/cn YE=h:rwk YT=h:w/dr ZA=h:rwwg/tk ZM=h:g/hr ZW=h:gyrkryg/tw
        """;

    /// <summary>
    /// Must stay below Table, since static fields are set in the order they are written. A code
    /// entered twice, or an entry without "=", throws while the class is being initialised, before
    /// any flag is drawn.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Designs = Table
        .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('=', 2))
        .ToDictionary(pair => pair[0], pair => pair[1]);

    /// <summary>
    /// The position in countryCodes becomes the number in the sprite's name, so reordering that
    /// list changes which flag a name such as "flags_0" stands for.
    /// </summary>
    public void Publish() => Bundles.Pictures.Add(SheetName, () => new SpriteSheet(CountryUtils.countryCodes.Index().Select(Flag)));

    /// <summary>
    /// A country without a design gets "h:w", a plain white field, rather than an exception.
    /// </summary>
    static Sprite Flag((int Index, string Item) country) =>
        Sprite.FromSvg($"{SheetName}_{country.Index}", Draw(Designs.GetValueOrDefault(country.Item, "h:w")));

    /// <summary>The flag of a design as a drawing; an unknown letter is a fault of the table and throws.</summary>
    public static string Draw(string design)
    {
        var parts = design.Split('/');
        var svg = new StringBuilder().Append(CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Width} {Height}" width="{Width}" height="{Height}">""");
        Field(svg, parts[0]);
        foreach (var ornament in parts.Skip(1))
            Ornament(svg, ornament);
        // The outline comes last so that nothing covers it. Its stroke is 0.5 wide and centred
        // 0.25 inside the edge, so it fills the outermost half unit and is not cut off.
        svg.Append("""<rect x="0.25" y="0.25" width="29.5" height="19.5" fill="none" stroke="#000" stroke-opacity="0.25" stroke-width="0.5"/>""");
        return svg.Append("</svg>").ToString();
    }

    static void Field(StringBuilder svg, string field)
    {
        // "u" has no colon and so leaves the colours empty. The "+" and "s" fields need two
        // letters and ignore further ones; with fewer, the indexing throws.
        var kind = field.Split(':', 2);
        var colors = kind.Length > 1 ? kind[1] : "";
        switch (kind[0])
        {
            case "h":
                Stripes(svg, colors, horizontal: true);
                break;
            case "v":
                Stripes(svg, colors, horizontal: false);
                break;
            case "x":
                Rect(svg, 0, 0, Width, Height, colors[0]);
                // With three letters the middle one is a border: the cross of 5 spans 7.5 to 12.5
                // in height, and the inner one of 2.5 covers 8.75 to 11.25, leaving 1.25 on either
                // side. With two letters there is a single cross of 4.
                if (colors.Length > 2)
                    NordicCross(svg, colors[1], 5);
                NordicCross(svg, colors[^1], colors.Length > 2 ? 2.5f : 4);
                break;
            case "+":
                Rect(svg, 0, 0, Width, Height, colors[0]);
                Rect(svg, 0, 8, Width, 4, colors[1]);
                Rect(svg, 13, 0, 4, Height, colors[1]);
                break;
            case "s":
                Rect(svg, 0, 0, Width, Height, colors[0]);
                Saltire(svg, colors[1], 3.5f);
                break;
            case "u":
                Union(svg, 0, 0, Width, Height);
                break;
            default:
                throw new InvalidDataException($"No field \"{field}\".");
        }
    }

    static void Ornament(StringBuilder svg, string ornament)
    {
        // The union canton has no colour letter, so it has to be dealt with before the second
        // character is read below.
        if (ornament == "e")
        {
            Union(svg, 0, 0, Width / 2f, Height / 2f);
            return;
        }

        var color = Color(ornament[1]);
        // The shapes have fixed coordinates for the 30 by 20 field and don't follow Width and
        // Height.
        Append(svg, ornament[0] switch
        {
            'd' => $"""<circle cx="15" cy="10" r="5" fill="{color}"/>""",
            '*' => $"""<polygon points="{StarPoints(15, 10, 4.5f)}" fill="{color}"/>""",
            'q' => $"""<polygon points="15,2 27,10 15,18 3,10" fill="{color}"/>""",
            't' => $"""<polygon points="0,0 12,10 0,20" fill="{color}"/>""",
            'h' => $"""<rect x="0" y="0" width="8" height="20" fill="{color}"/>""",
            'c' => $"""<rect x="0" y="0" width="13" height="10" fill="{color}"/>""",
            _ => throw new InvalidDataException($"No ornament \"{ornament}\"."),
        });
    }

    static void Stripes(StringBuilder svg, string colors, bool horizontal)
    {
        // Without this check an empty list would skip the loop and leave a flag with no field,
        // with no sign of the mistake.
        if (colors.Length == 0)
            throw new InvalidDataException("A striped field needs a colour.");
        // The cast keeps the fraction: three horizontal stripes are 6.67 high and start at 0, 6.67
        // and 13.33, where whole-number division would leave a gap at the bottom.
        var step = (horizontal ? Height : Width) / (float)colors.Length;
        foreach (var (index, color) in colors.Index())
        {
            // Each stripe reaches a little under the next, so no seam shows where they meet.
            var (start, length) = (index * step, index == colors.Length - 1 ? step : step + 0.2f);
            if (horizontal)
                Rect(svg, 0, start, Width, length, color);
            else
                Rect(svg, start, 0, length, Height, color);
        }
    }

    static void NordicCross(StringBuilder svg, char color, float thickness)
    {
        Rect(svg, 0, (Height - thickness) / 2, Width, thickness, color);
        // The upright is centred on 11 instead of 15, which sets the cross towards the hoist; at a
        // thickness of 4 it runs from 9 to 13.
        Rect(svg, 11 - thickness / 2, 0, thickness, Height, color);
    }

    static void Saltire(StringBuilder svg, char color, float thickness) => Append(svg,
        $"""<path d="M0,0 L{Width},{Height} M{Width},0 L0,{Height}" stroke="{Color(color)}" stroke-width="{F(thickness)}"/>""");

    /// <summary>
    /// Painted at full size inside a group that scales it, so one set of numbers serves both the
    /// whole flag and the canton, where 15 by 10 gives a scale of 0.5. The layers go from the
    /// bottom up: each red part is narrower than the white beneath it, which leaves the white
    /// edges.
    /// </summary>
    static void Union(StringBuilder svg, float x, float y, float width, float height)
    {
        var (scaleX, scaleY) = (width / Width, height / Height);
        Append(svg, $"""<g transform="translate({F(x)},{F(y)}) scale({F(scaleX)},{F(scaleY)})">""");
        Rect(svg, 0, 0, Width, Height, 'n');
        Saltire(svg, 'w', 4);
        Saltire(svg, 'r', 1.5f);
        Rect(svg, 0, 7, Width, 6, 'w');
        Rect(svg, 12, 0, 6, Height, 'w');
        Rect(svg, 0, 8.5f, Width, 3, 'r');
        Rect(svg, 13.5f, 0, 3, Height, 'r');
        svg.Append("</g>");
    }

    static void Rect(StringBuilder svg, float x, float y, float width, float height, char color) => Append(svg,
        $"""<rect x="{F(x)}" y="{F(y)}" width="{F(width)}" height="{F(height)}" fill="{Color(color)}"/>""");

    static string StarPoints(float x, float y, float radius) => string.Join(' ', Enumerable.Range(0, 10).Select(point =>
    {
        // Ten points, 36 degrees apart, alternate between the full radius and 0.4 of it. The
        // quarter turn taken off puts the first point at the top, as y grows downwards: for centre
        // 15,10 and radius 4.5 the list starts "15,5.5 16.06,8.54".
        var (angle, reach) = (MathF.PI * point / 5 - MathF.PI / 2, point % 2 == 0 ? radius : radius * 0.4f);
        return $"{F(x + reach * MathF.Cos(angle))},{F(y + reach * MathF.Sin(angle))}";
    }));

    static string Color(char letter) =>
        Colors.TryGetValue(letter, out var hex) ? hex : throw new InvalidDataException($"No colour \"{letter}\".");

    /// <summary>
    /// The invariant culture keeps the decimal separator a point; a comma would be read as a
    /// separator between coordinates and break the star's points.
    /// </summary>
    static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    static void Append(StringBuilder svg, string element) => svg.Append(element);
}
