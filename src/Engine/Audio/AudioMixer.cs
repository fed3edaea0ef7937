namespace FreshCoat.Engine;

/// <summary>Sources whose loudness is set together.</summary>
public sealed class AudioGroup(string name)
{
    const float Silence = -80;

    public string Name => name;

    public float Decibels { get; set; }

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}

/// <summary>A set of groups, each with a named parameter for its level.</summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, AudioGroup> groupsByParameter = [];

    public AudioGroup AddGroup(string name, string parameter) => groupsByParameter[parameter] = new(name);

    public AudioGroup Group(string name) => groupsByParameter.Values.Single(group => group.Name == name);

    public void SetDecibels(string parameter, float decibels) => groupsByParameter[parameter].Decibels = decibels;
}
