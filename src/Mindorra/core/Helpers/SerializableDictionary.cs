using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// A dictionary stored as two parallel arrays. The arrays exist only while the record is being
/// stored or loaded; <see cref="dictionary"/> holds the live data.
/// </summary>
[Serializable]
public abstract class SerializableDictionary<K, V> where K : notnull
{
    public K[]? keys;
    public V[]? values;
    [NonSerialized] public Dictionary<K, V> dictionary = new();

    public static TDict New<TDict>() where TDict : SerializableDictionary<K, V>, new() => new() { dictionary = new() };

    public V this[K key] { get => dictionary[key]; set => dictionary[key] = value; }
    public int Count => dictionary.Count;
    public bool ContainsKey(K key) => dictionary.ContainsKey(key);
    public bool TryGetValue(K key, out V value) => dictionary.TryGetValue(key, out value!);

    /// <summary>Fills the arrays pairwise in the live dictionary's order.</summary>
    public void OnBeforeSerialize()
    {
        keys = new K[dictionary.Count];
        values = new V[dictionary.Count];
        int i = 0;
        foreach (var pair in dictionary)
        {
            keys[i] = pair.Key;
            values[i] = pair.Value;
            i++;
        }
    }

    /// <summary>Rebuilds the live dictionary from the arrays (a repeated key keeps its last value) and drops the arrays.</summary>
    public void OnAfterDeserialize()
    {
        var k = keys ?? [];
        var v = values ?? [];
        dictionary = new Dictionary<K, V>(k.Length);
        for (int i = 0; i < k.Length; i++) dictionary[k[i]] = i < v.Length ? v[i] : default!;
        keys = null;
        values = null;
    }
}

[Serializable] public class StringStringDictionary : SerializableDictionary<string, string> { }
[Serializable] public class StringIntDictionary : SerializableDictionary<string, int> { }
[Serializable] public class GameObjectFloatDictionary : SerializableDictionary<GameObject, float> { }
