using System.Reflection;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Tweens;

namespace Mindorra;

/// <summary>
/// Builds the difficulty record of a level: each field moves from the easiest toward the hardest record by
/// the level fraction, shaped by the same-named curve of the weights record. Ints are interpolated in single
/// precision and rounded half to even; floats linearly; bools, other primitives, enums and other value types
/// keep the easiest record's value. Nested records and arrays of records need a same-named field in the
/// weights record; inside array elements progress is always linear.
/// </summary>
public static class DifficultyHelper
{
    /// <summary>A new record between <paramref name="lowest"/> (delta 0) and <paramref name="highest"/> (delta 1); the inputs stay as they are.</summary>
    public static T AverageFields<T, W>(T lowest, T highest, W? weights, float delta)
        where T : class
        where W : class
    {
        ArgumentNullException.ThrowIfNull(lowest);
        ArgumentNullException.ThrowIfNull(highest);
        var table = new Dictionary<RuntimeFieldHandle, FieldInfo>();
        if (weights != null) FindTypes(lowest.GetType(), weights.GetType(), table);
        var target = DeepCloner.DeepClone(lowest)!;
        AverageFields(target, lowest, highest, weights, delta, table);
        return target;
    }

    /// <summary>Maps every public field of the difficulty type to the same-named field of the weights type, into nested records.</summary>
    public static void FindTypes(Type difficultyType, Type weightsType, Dictionary<RuntimeFieldHandle, FieldInfo> table)
    {
        foreach (var f in RecordFields.Public(difficultyType))
        {
            foreach (var w in RecordFields.Public(weightsType))
            {
                if (w.Name != f.Name || table.ContainsKey(f.FieldHandle)) continue;
                table[f.FieldHandle] = w;
                if (!f.FieldType.IsValueType) FindTypes(f.FieldType, w.FieldType, table);
            }
        }
    }

    /// <summary>Interpolates every public field of <paramref name="target"/> between the two records.</summary>
    public static void AverageFields(object target, object lowest, object highest, object? weight, float delta, Dictionary<RuntimeFieldHandle, FieldInfo> table)
    {
        foreach (var f in RecordFields.Public(target.GetType()))
        {
            var type = f.FieldType;
            table.TryGetValue(f.FieldHandle, out var weightField);
            if (type.IsPrimitive)
            {
                var t = delta;
                if (weight != null && weightField != null && weightField.GetValue(weight) is Curve { Length: > 0 } curve)
                    t = curve.Evaluate(delta);
                if (type == typeof(float))
                {
                    var lo = (float)f.GetValue(lowest)!;
                    var hi = (float)f.GetValue(highest)!;
                    f.SetValue(target, lo + t * (hi - lo));
                }
                else if (type == typeof(int))
                {
                    var lo = (float)(int)f.GetValue(lowest)!;
                    var hi = (float)(int)f.GetValue(highest)!;
                    f.SetValue(target, Mathf.RoundToInt(lo + t * (hi - lo)));
                }
                continue;
            }
            if (type.IsValueType) continue;
            if (type == typeof(string))
                throw new InvalidOperationException($"difficulty field '{Describe(f)}' is a text; difficulty records hold numbers, nested records and arrays of records only");

            if (weightField == null)
                throw new InvalidOperationException($"difficulty field '{Describe(f)}' has no same-named field in the weights record");
            var nestedWeight = weight == null ? null : weightField.GetValue(weight);
            var targetValue = f.GetValue(target) ?? throw new InvalidOperationException($"difficulty field '{Describe(f)}' is empty");
            var lowValue = f.GetValue(lowest) ?? throw new InvalidOperationException($"difficulty field '{Describe(f)}' is empty in the easiest record");
            var highValue = f.GetValue(highest) ?? throw new InvalidOperationException($"difficulty field '{Describe(f)}' is empty in the hardest record");

            if (targetValue is Array a)
            {
                var l = (Array)lowValue;
                var h = (Array)highValue;
                var wa = nestedWeight as Array;
                var count = Math.Min(a.Length, wa?.Length ?? 0);
                if (h.Length < count)
                    throw new InvalidOperationException($"difficulty array '{Describe(f)}' of the hardest record has {h.Length} elements, {count} are interpolated");
                for (var j = 0; j < count; j++)
                    AverageFields(a.GetValue(j)!, l.GetValue(j)!, h.GetValue(j)!, wa!.GetValue(j), delta, table);
                continue;
            }
            AverageFields(targetValue, lowValue, highValue, nestedWeight, delta, table);
        }
    }

    private static string Describe(FieldInfo f) => f.DeclaringType?.Name + "." + f.Name;
}
