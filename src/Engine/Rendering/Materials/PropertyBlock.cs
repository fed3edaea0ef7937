/*
 * Keeps shader values in three small tables, for vectors, textures and matrices, keyed by the
 * number in a PropertyId. The typed getters and setters all end in TryGet and Set. Set raises
 * Version only when a table reports a change, so a user such as BakedImage can compare versions to
 * see whether its picture is stale. Only vector lookups go on to Defaults; textures and matrices
 * answer from this block alone.
 */
using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>Values for shader properties. Ints, floats, colours and vectors share one storage, and nothing is clamped.</summary>
public class PropertyBlock : Asset
{
    readonly Table<Vector4> vectors = new();
    readonly Table<Texture?> textures = new();
    readonly Table<Matrix4x4> matrices = new();

    /// <summary>Moves with every change.</summary>
    public int Version { get; protected set; }

    /// <summary>Where a value that was never set here is looked for.</summary>
    protected virtual PropertyBlock? Defaults => null;

    public float GetFloat(PropertyId property) => GetVector(property).X;

    /// <summary>
    /// Ints are kept as floats: a fraction is cut towards zero (2.9 gives 2), and whole numbers are
    /// exact only up to 16,777,216.
    /// </summary>
    public int GetInt(PropertyId property) => (int)GetFloat(property);

    public Color GetColor(PropertyId property) => new(GetVector(property));

    public Vector4 GetVector(PropertyId property) => TryGet(property, out Vector4 value) ? value : default;

    public Texture? GetTexture(PropertyId property) => TryGet(property, out Texture? value) ? value : null;

    public void SetFloat(PropertyId property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetInt(PropertyId property, int value) => SetFloat(property, value);

    public void SetColor(PropertyId property, Color value) => SetVector(property, value.Channels);

    public void SetVector(PropertyId property, Vector4 value) => Set(vectors, property, value);

    public void SetTexture(PropertyId property, Texture? value) => Set(textures, property, value);

    public void SetMatrix(PropertyId property, Matrix4x4 value) => Set(matrices, property, value);

    /// <summary>
    /// When the lookup here fails, Defaults overwrites the value; if that fails too, the value
    /// stays zero.
    /// </summary>
    public bool TryGet(PropertyId property, out Vector4 value) =>
        vectors.TryGet(property, out value) || Defaults?.TryGet(property, out value) == true;

    public bool TryGet(PropertyId property, out Texture? value) => textures.TryGet(property, out value);

    public bool TryGet(PropertyId property, out Matrix4x4 value) => matrices.TryGet(property, out value);

    /// <summary>Replaces every value with those of another block.</summary>
    public void CopyValuesFrom(PropertyBlock source)
    {
        // Copying a block onto itself would clear each list before reading it, and lose every
        // value.
        if (source == this)
            return;

        vectors.CopyFrom(source.vectors);
        textures.CopyFrom(source.textures);
        matrices.CopyFrom(source.matrices);
        Version++;
    }

    internal ReadOnlySpan<Texture?> Textures => textures.Values;

    void Set<T>(Table<T> table, PropertyId property, T value)
    {
        if (table.Set(property, value))
            Version++;
    }

    // A block holds a handful of values, for which a vectorised scan beats hashing.
    sealed class Table<T>
    {
        /// <summary>
        /// The key at an index belongs to the value at the same index, so both lists must grow and
        /// clear together.
        /// </summary>
        readonly List<int> keys = [];
        readonly List<T> values = [];

        /// <summary>
        /// A view straight into the list's storage: add or remove nothing while a caller walks it.
        /// </summary>
        public ReadOnlySpan<T> Values => CollectionsMarshal.AsSpan(values);

        public bool TryGet(PropertyId property, out T value)
        {
            int index = keys.IndexOf(property.Value);
            value = index < 0 ? default! : values[index];
            return index >= 0;
        }

        public bool Set(PropertyId property, T value)
        {
            int index = keys.IndexOf(property.Value);
            if (index < 0)
            {
                // A new key counts as a change even when its value is zero, because a vector set
                // here now hides the one in Defaults.
                keys.Add(property.Value);
                values.Add(value);
                return true;
            }

            bool differs = !EqualityComparer<T>.Default.Equals(values[index], value);
            values[index] = value;
            return differs;
        }

        public void CopyFrom(Table<T> source)
        {
            keys.Clear();
            keys.AddRange(source.keys);
            values.Clear();
            values.AddRange(source.values);
        }
    }
}
