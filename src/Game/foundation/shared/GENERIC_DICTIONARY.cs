namespace Quorvel.Game;

/// <summary>A text-keyed bag of values, in the order they were added, from which events build their parameters.</summary>
public class GENERIC_DICTIONARY
{
    // Keys are never removed one at a time, so the dictionary keeps the order they were added in.
    private readonly Dictionary<string, object?> dictionary = [];

    public void add_object(string key, object? value) => dictionary[key] = value;

    public void add_objects_from<T>(IEnumerable<KeyValuePair<string, T>> other)
    {
        foreach (var (key, value) in other)
        {
            add_object(key, value);
        }
    }

    public void remove_all_objects() => dictionary.Clear();

    public object? get_object(string key)
    {
        GLOBAL.ASSERT(dictionary.TryGetValue(key, out object? value), "Key does not exist in GENERIC_DICTIONARY");
        return value;
    }

    public bool has_object(string key) => dictionary.ContainsKey(key);

    public int get_num_values() => dictionary.Count;

    public Dictionary<string, object?> get_dictionary() => dictionary;

    public Dictionary<string, string> get_string_dictionary() =>
        dictionary.ToDictionary(pair => pair.Key, pair => $"{pair.Value}");

    public override string ToString() => string.Concat(dictionary.Select(pair => $"{pair.Key}: {pair.Value}\n"));

    public void print()
    {
        GLOBAL.DEBUG_PRINT("-- Printing dictionary ----\n");
        foreach (var (key, value) in dictionary)
        {
            GLOBAL.DEBUG_PRINT($"{key}: {value}");
        }

        GLOBAL.DEBUG_PRINT("---------------------------\n");
    }
}
