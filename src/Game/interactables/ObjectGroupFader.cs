namespace FreshCoat.Game;

/// <summary>
/// Fades a group of objects to see-through and hides them, or brings them back to their own materials. A close view of an activity
/// fades what stands between the camera and its subject with one group, and brings back what no longer does with another.
/// Entry i of each list belongs to one renderer.
/// </summary>
public sealed class ObjectGroupFader
{
    public enum State { FadeOn, FadeOff, None }

    const string FADE_SHADER = "Tessaravon-UnlitAlphaDepth";
    const string FADE_KEYWORD = "FADE_ON";

    /// <summary>Alpha changes by this much a second, so a whole fade takes half a second.</summary>
    const float ALPHA_PER_SECOND = 2;

    static Shader? fadeShader;

    /// <summary>Each renderer's shared materials from before it was faded.</summary>
    public List<Material?[]> defaultMaterials { get; } = [];

    public List<SceneObject> objects { get; } = [];

    public List<MeshRenderer> renderers { get; } = [];

    /// <summary>The entry has reached the end of the current fade.</summary>
    public List<bool> finishedList { get; } = [];

    public State state { get; private set; } = State.FadeOn;

    public int count => objects.Count;

    /// <summary>Windows stay, and so does what shows nothing.</summary>
    public void AddObject(SceneObject obj)
    {
        if (obj.Layer == PhysicsMasks.Windows || Window.HasWindowTag(obj) || objects.Contains(obj))
            return;
        if (obj.Get<MeshRenderer>() is not { Enabled: true } renderer)
            return;

        var own = renderer.SharedMaterials;
        renderer.SharedMaterials = [.. own.Select(material => material is null ? null : new Material(material))];
        defaultMaterials.Add(own);
        renderers.Add(renderer);
        objects.Add(obj);
        finishedList.Add(false);
        SwitchToFade(renderer);
    }

    public void AddRecursively(SceneObject t) => Recurse(t, AddObject);

    /// <summary>Hands the object's first entry over to another group, materials as they are now.</summary>
    public void MoveObjectToFader(SceneObject obj, ObjectGroupFader fader)
    {
        var i = objects.IndexOf(obj);
        if (i < 0)
            return;

        fader.defaultMaterials.Add(defaultMaterials[i]);
        fader.objects.Add(objects[i]);
        fader.renderers.Add(renderers[i]);
        fader.finishedList.Add(finishedList[i]);
        RemoveAt(i);
    }

    public void MoveObjectsToFaderRecursively(SceneObject t, ObjectGroupFader fader) => Recurse(t, obj => MoveObjectToFader(obj, fader));

    public void ReleaseObject(SceneObject obj)
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i] != obj)
                continue;
            RestoreDefaultMaterial(i);
            RemoveAt(i);
        }
    }

    public void ReleaseRecursively(SceneObject t) => Recurse(t, ReleaseObject);

    public void ReleaseObjects()
    {
        for (var i = 0; i < objects.Count; i++)
            RestoreDefaultMaterial(i);
        defaultMaterials.Clear();
        objects.Clear();
        renderers.Clear();
        finishedList.Clear();
    }

    public void SetFadeOn() => Start(State.FadeOn);

    public void SetFadeOff() => Start(State.FadeOff);

    public void SetFadeNone() => state = State.None;

    /// <summary>Shows the renderer again, see-through, ready to fade either way.</summary>
    public void FadePrepare(int i)
    {
        if (!renderers[i].Exists())
            return;

        finishedList[i] = false;
        renderers[i].Enabled = true;
        SwitchToFade(renderers[i]);
    }

    public void RestoreDefaultMaterial(int i)
    {
        if (!renderers[i].Exists())
            return;

        renderers[i].SharedMaterials = defaultMaterials[i];
        renderers[i].Enabled = true;
    }

    /// <summary>One frame of fading: faded out, a renderer is switched off; faded in, it gets its own materials back.</summary>
    public bool Update()
    {
        if (state == State.None)
            return false;

        var step = (state == State.FadeOn ? 1 : -1) * ALPHA_PER_SECOND * Time.Delta;
        var target = state == State.FadeOn ? 1 : 0;
        var changed = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!renderers[i].Exists() || finishedList[i])
                continue;

            changed = true;
            var done = true;
            foreach (var material in renderers[i].SharedMaterials)
            {
                if (material is null)
                    continue;
                var alpha = Maths.Clamp01(material.Color.A + step);
                material.Color = material.Color with { A = alpha };
                done &= alpha == target;
            }
            if (!done)
                continue;

            if (state == State.FadeOff)
                renderers[i].Enabled = false;
            else
                RestoreDefaultMaterial(i);
            finishedList[i] = true;
        }
        return changed;
    }

    void Start(State fade)
    {
        state = fade;
        for (var i = 0; i < renderers.Count; i++)
            FadePrepare(i);
    }

    void RemoveAt(int i)
    {
        defaultMaterials.RemoveAt(i);
        objects.RemoveAt(i);
        renderers.RemoveAt(i);
        finishedList.RemoveAt(i);
    }

    static void Recurse(SceneObject t, Action<SceneObject> apply)
    {
        apply(t);
        foreach (var child in t.Children)
        {
            if (child.Active)
                Recurse(child, apply);
        }
    }

    static void SwitchToFade(MeshRenderer renderer)
    {
        fadeShader ??= GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, FADE_SHADER) ?? Shader.Find(FADE_SHADER);
        foreach (var material in renderer.SharedMaterials)
        {
            if (material is null)
                continue;
            if (material.Shader != fadeShader)
            {
                MaterialUtils.SwitchShader(material, fadeShader);
                MaterialUtils.SetBlendMode(material, MaterialUtils.BlendMode.Transparent);
            }
            material.SetKeyword(FADE_KEYWORD, true);
        }
    }
}
