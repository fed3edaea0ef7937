/*
 * Builds one SVG text by stacking fragments from back to front: ground, back hair, body, top,
 * arms, face, extras, smile and front hair. Both public methods go through the same drawing step
 * and differ in the window they show, the ground and the arms. Colours are filled in last, by
 * replacing the placeholder words.
 */
namespace FreshCoat.Content;

/// <summary>
/// A flat illustration put together from pieces of SVG. All pieces are drawn for one figure, 200 wide and 300 high with its eyes
/// at 86, and name their colours SKIN, HAIR and CLOTH.
/// </summary>
sealed record Person(string Skin, Hairdo Hairdo, string HairColor, string Top, string TopColor, string Extras = "")
{
    const string Body = """
        <path d="M24 262l4-66c2-28 22-42 54-48h36c32 6 52 20 54 48l4 66-26 6 2 32H48l2-32z" fill="CLOTH"/>
        <path d="M85 116h30v34c0 20-30 20-30 0z" fill="SKIN"/>
        <path d="M85 118h30v17c-10 8-22 7-30 2z" fill="#5A2410" opacity=".18"/>
        """;

    /// <summary>
    /// The first sleeve is stroked again in faint black along the same path, which sets it back
    /// behind the second sleeve, drawn over it.
    /// </summary>
    const string FoldedArms = """
        <path d="M54 206l-1 34M146 206l1 34" stroke="#000" opacity=".16" stroke-width="3" fill="none"/>
        <path d="M40 262q50 22 120 0" stroke="#000" opacity=".14" stroke-width="32" fill="none"/>
        <path d="M160 256Q120 262 72 246" stroke="CLOTH" stroke-width="32" fill="none"/>
        <path d="M160 256Q120 262 72 246" stroke="#000" opacity=".12" stroke-width="32" fill="none"/>
        <path d="M60 242l-14-8" stroke="SKIN" stroke-width="21"/>
        <path d="M40 258Q80 266 126 250" stroke="CLOTH" stroke-width="32" fill="none"/>
        <path d="M138 245l16-10" stroke="SKIN" stroke-width="21"/>
        <path d="M127 235l10 27" stroke="#FAF7F2" stroke-width="7"/>
        """;

    const string Face = """
        <g fill="SKIN"><circle cx="62" cy="91" r="8"/><circle cx="138" cy="91" r="8"/>
        <path d="M63 76c0-48 74-48 74 0v16c0 24-18 39-37 39s-37-15-37-39z"/></g>
        <g fill="#E8604C" opacity=".22"><circle cx="76" cy="102" r="7"/><circle cx="124" cy="102" r="7"/></g>
        <g fill="#26202A"><ellipse cx="85" cy="88" rx="3.6" ry="4.6"/><ellipse cx="115" cy="88" rx="3.6" ry="4.6"/></g>
        <g fill="#fff"><circle cx="86.2" cy="86.4" r="1.2"/><circle cx="116.2" cy="86.4" r="1.2"/></g>
        <path d="M78 77q7-4 13-1M109 76q6-3 13 1" stroke="HAIR" stroke-width="3" fill="none"/>
        <path d="M96 100q4 4 8 0" stroke="#5A2410" opacity=".4" stroke-width="2.4" fill="none"/>
        """;

    const string Smile = """
        <path d="M88 109q12 3 24 0c-2 14-22 14-24 0z" fill="#8E2F32"/>
        <path d="M89.5 109.4q10.5 2.6 21 0l-1.5 4q-9 2.5-18 0z" fill="#fff"/>
        """;

    /// <summary>
    /// The window shows x from 20 to 180 and y from 16 to 176, which the ground of 200 by 200
    /// covers entirely. The default "none" leaves the background transparent.
    /// </summary>
    public string Bust(string ground = "none") => Drawing(20, 16, 160, 160, $"""<rect width="200" height="200" fill="{ground}"/>""", "");

    public string ToTheWaist() => Drawing(0, 0, 200, 300, "", FoldedArms);

    /// <summary>
    /// The window is moved by shifting the figure the other way, as the viewBox starts at 0. The
    /// replacements run over the finished text, so they also reach placeholders inside the hairdo,
    /// top and extras; a fragment must not use those capital words for anything else.
    /// </summary>
    string Drawing(int left, int top, int width, int height, string ground, string arms) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}"
             stroke-linecap="round" stroke-linejoin="round">
        <g transform="translate({-left} {-top})">{ground}{Hairdo.Behind}{Body}{Top}{arms}{Face}{Extras}{Smile}{Hairdo.InFront}</g>
        </svg>
        """.Replace("SKIN", Skin).Replace("HAIR", HairColor).Replace("CLOTH", TopColor);
}
