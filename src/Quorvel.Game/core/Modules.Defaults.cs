using System.Collections;
using System.Reflection;

namespace Quorvel.Game;

public static partial class Modules
{
    // The field initialisers are the one place the defaults are written; they are captured once
    // so that a test (or a new profile) can go back to them.
    private static readonly List<(FieldInfo field, object? value)> defaults;

    // Runs after the initialisers of every part, whatever order the parts are compiled in.
    static Modules()
    {
        defaults = CaptureDefaults();
    }

    /// <summary>Every member back to the value it had before anything was loaded.</summary>
    public static void ResetToDefaults()
    {
        foreach (var (field, value) in defaults)
        {
            field.SetValue(null, Copy(value));
        }
        ForgetChallengeTexts();
        SaveLoadData.ResetToDefaults();
    }

    private static List<(FieldInfo, object?)> CaptureDefaults()
    {
        var list = new List<(FieldInfo, object?)>();
        foreach (var field in typeof(Modules).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsInitOnly || field.IsLiteral)
            {
                continue;
            }
            list.Add((field, Copy(field.GetValue(null))));
        }
        return list;
    }

    // Lists are copied so that changes to the live list never reach the captured default.
    private static object? Copy(object? value) =>
        value is IList list && value.GetType().IsGenericType
            ? Activator.CreateInstance(value.GetType(), list)
            : value;
}
