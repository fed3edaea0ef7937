namespace FreshCoat.Engine;

/// <summary>Runs everything but pixels and sound, as fast as it can.</summary>
public sealed class HeadlessHost : Host
{
    public override string ClipboardText { get; set; } = "";

    /// <summary>The links that would have gone to a browser.</summary>
    public List<string> OpenedLinks { get; } = [];

    public override void OpenLink(string address) => OpenedLinks.Add(address);
}
