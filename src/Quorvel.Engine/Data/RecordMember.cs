/*
 * Maps a record type to the members JsonRecord may read and write, using reflection once and
 * caching the result. Of returns the cached array or has Build walk the inheritance chain, where
 * Classify keeps the supported member types and sorts them into kinds. JsonRecord then moves
 * values through Get and Set, and uses MakeList to turn collected items into the array or list the
 * member expects.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>One public field or property of a record that JSON reads and writes, found once per type.</summary>
internal sealed class RecordMember
{
    /// <summary>
    /// Callers get the cached array itself, so they must not modify it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, RecordMember[]> Cache = new();

    /// <summary>
    /// Build passes either a field or a property, so exactly one of the two is set; Get and Set
    /// rely on that.
    /// </summary>
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private RecordMember(string name, Type type, FieldInfo? field, PropertyInfo? property, RecordMemberKind kind, Type? element)
    {
        Name = name;
        Type = type;
        this.field = field;
        this.property = property;
        Kind = kind;
        Element = element;
    }

    public string Name { get; }
    public Type Type { get; }
    public RecordMemberKind Kind { get; }
    /// <summary>The record type of a nested record or of a list's items.</summary>
    public Type? Element { get; }

    public object? Get(object record) => field != null ? field.GetValue(record) : property!.GetValue(record);

    public void Set(object record, object? value)
    {
        if (field != null) field.SetValue(record, value);
        else property!.SetValue(record, value);
    }

    /// <summary>Base-class members first, then in declaration order (fields before properties).</summary>
    public static RecordMember[] Of(Type type) => Cache.GetOrAdd(type, Build);

    private static RecordMember[] Build(Type type)
    {
        var chain = new Stack<Type>();
        // The stack is read last in, first out, so pushing from derived to base lists the base
        // class first.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Push(t);
        var list = new List<RecordMember>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            // Reflection promises no order, so the metadata token supplies declaration order.
            // Readonly fields are left out.
            foreach (var f in t.GetFields(flags).Where(f => !f.IsInitOnly).OrderBy(f => f.MetadataToken))
            {
                if (Classify(f.FieldType, out var kind, out var element)) list.Add(new RecordMember(f.Name, f.FieldType, f, null, kind, element));
            }
            var props = t.GetProperties(flags)
                .Where(p => p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true && p.GetIndexParameters().Length == 0)
                .OrderBy(p => p.MetadataToken);
            foreach (var p in props)
            {
                if (Classify(p.PropertyType, out var kind, out var element)) list.Add(new RecordMember(p.Name, p.PropertyType, null, p, kind, element));
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// List&lt;string&gt; gives StringList, an array of records gives RecordList, and int gives
    /// false. On false, kind still reads String, so check the result first. Nested types are not
    /// expanded here, so a record may contain its own type.
    /// </summary>
    private static bool Classify(Type t, out RecordMemberKind kind, out Type? element)
    {
        element = null;
        kind = RecordMemberKind.String;
        if (t == typeof(string)) return true;
        var item = t.IsArray && t.GetArrayRank() == 1 ? t.GetElementType()
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0]
            : null;
        if (item == typeof(string))
        {
            kind = RecordMemberKind.StringList;
            return true;
        }
        if (item != null && IsRecord(item))
        {
            kind = RecordMemberKind.RecordList;
            element = item;
            return true;
        }
        // A list of unsupported items, such as List<int>, has an item type and so is not mistaken
        // for a nested record.
        if (item == null && IsRecord(t))
        {
            kind = RecordMemberKind.Record;
            element = t;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The public parameterless constructor is required because JsonRecord creates nested records
    /// through Activator.
    /// </summary>
    public static bool IsRecord(Type t) =>
        t.IsClass && !t.IsAbstract && t != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null;

    /// <summary>An array or list of the member's type holding <paramref name="items"/>.</summary>
    public object MakeList(IList items, Type itemType)
    {
        // Arrays are built from itemType; lists are created from the member's own type, and
        // itemType is not used.
        if (Type.IsArray)
        {
            var arr = Array.CreateInstance(itemType, items.Count);
            items.CopyTo(arr, 0);
            return arr;
        }
        var list = (IList)Activator.CreateInstance(Type)!;
        foreach (var x in items) list.Add(x);
        return list;
    }
}
