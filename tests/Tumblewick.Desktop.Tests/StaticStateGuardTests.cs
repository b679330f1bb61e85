/*
 * Uses reflection to check that static state does not leak from one test to the next. StaticFields
 * lists the candidates and runs their static constructors, so that their resets are registered;
 * Check then changes one field at a time, builds a host and looks at what is left. Writable fields
 * get another value from TryOtherValue, while read-only collections get an extra entry from
 * TryAdd. Both put back what they changed, since all of this happens to the live statics of the
 * test process.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Desktop.Tests;

/// <summary>
/// Every test starts from a clean process: a new host runs every reset registered with <see cref="StaticState"/>.
/// This guard finds every static field of the Tumblewick assemblies that a test could leave changed (writable
/// fields, so also the backing fields of settable static properties, and read-only fields holding a collection),
/// gives each a value it does not hold (adds an entry to a collection), builds a new host, and fails for each field
/// that keeps the value (each collection that keeps the entry), unless <see cref="Allowed"/> excuses it with a reason.
///
/// A new static: register its reset beside it, in the static constructor of the type that declares it, e.g.
/// <c>static Foo() => StaticState.RegisterReset(() => current = null);</c> (a type with several statics gives one
/// Reset method that clears them all). Only state that truly outlives tests on purpose goes into <see cref="Allowed"/>.
/// </summary>
[Collection(InProcess.Name)]
public sealed class StaticStateGuardTests
{
    /// <summary>Statics a reset leaves alone on purpose ("Namespace.Type.Member"), each with the reason.</summary>
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["Tumblewick.Engine.Diagnostics.Log.file"] = "the log file the desktop program opens once at start; no test opens one",
        ["Tumblewick.Engine.Diagnostics.Log.ToConsole"] = "a test run's choice to keep the console quiet; it changes nothing the game does",
        ["Tumblewick.Engine.Rendering.Graphics.seq"] = "a counter that keeps drawers of one order in the order they were added; it only grows",
        ["Tumblewick.Engine.Ui.RectTransform.globalVersion"] = "a version counter that layout caches compare against; turning it back could make a stale cache look fresh",
        ["Tumblewick.Engine.Resources.Assets.root"] = "where assets/ is, found once for the process; the same for every test",
        ["Tumblewick.Engine.Raylib.NativeHeap.returning"] = "whether a hand-back of the C heap's freed pages is under way on a pool thread; it clears itself when that ends",
        ["Tumblewick.Engine.Raylib.RaylibAudioDevice.IsOpen"] = "mirrors whether the process's native audio device is open; a reset cannot close or open the device",
        ["Tumblewick.Foundation.Art.GameArt.registered"] = "the art generators are registered once for the process and the sprite registry keeps them across resets (it clears only its cache)",
        ["Tumblewick.Game.Board.BoardArt.registered"] = "the board's art generators are registered once for the process and kept across resets, as above",
        ["Tumblewick.Minigames.Rewards.GiftArt.registered"] = "the gifts' art generators are registered once for the process and kept across resets, as above",
        ["Tumblewick.Minigames.Turntable.TurntableArt.registered"] = "the wheel's art generators are registered once for the process and kept across resets, as above",
        ["Tumblewick.Minigames.GoldEgg.GoldEggArt.registered"] = "the gold egg's art generators are registered once for the process and kept across resets, as above",
        ["Tumblewick.Campaign.RedPacket.RedPacketArt.registered"] = "the red envelope's art generators are registered once for the process and kept across resets, as above",
        ["Tumblewick.Campaign.Sign.PromotionDailyCheckView.registered"] = "the check-in dots' art generators are registered once for the process and kept across resets, as above",
        ["Tumblewick.Minigames.GoldEgg.GoldEggUI.FragmentIds"] = "the fixed set of prize ids that are phone fragments; nothing adds to it while the game runs",
        ["Tumblewick.Game.Cities.City.buffer"] = "a scratch buffer each save clears before use; it holds nothing between calls",
        ["Tumblewick.Game.Cities.City.writer"] = "the scratch JSON writer over that buffer, reset before each use",
        ["Tumblewick.Platform.Sdk.Ondrel.LogUtil.flag"] = "whether the process's one log-writer thread still runs; the thread cannot be restarted, so a reset would claim a writer that is gone",
        ["Tumblewick.Desktop.CampaignBootstrap.local"] = "the desktop program's own campaign server, started once for the process by the composition root; tests start their own",
        ["Tumblewick.Desktop.CampaignBootstrap.starting"] = "the start of that server, as above",
        ["Tumblewick.Engine.Hosting.StaticState.Resets"] = "the resets themselves, registered once for the process",
        ["Tumblewick.Engine.Hosting.StaticState.AfterResets"] = "the wiring a test assembly registers once to follow every reset",
        ["Tumblewick.Engine.Diagnostics.Log.Sinks"] = "each sink is taken out by its owner's Dispose; a reset would cut off a sink a test still reads",
        ["Tumblewick.Engine.Resources.SpriteRegistry.Exact"] = "the sprite generators by path, registered once for the process (the registry's reset clears the sprites made from them)",
        ["Tumblewick.Engine.Resources.SpriteRegistry.Prefixes"] = "the sprite generators by path prefix, as above",
        ["Tumblewick.Engine.Audio.AudioSystem.Generators"] = "the sound generators by path, registered once for the process like the sprite generators",
        ["Tumblewick.Engine.Ui.EventSystem.chainScratch"] = "a scratch list cleared before each use; it holds nothing between calls",
        ["Tumblewick.Engine.Rendering.Graphics.FrameDrawers"] = "the frame's scratch list of drawers, cleared before and after each frame's drawing",
        ["Tumblewick.Game.Buffs.BuffManager.EndTimeKeys"] = "a cache of preference key names built from fixed parts, the same for every test",
        ["Tumblewick.Foundation.CSV.CsvTypeRegistry.StandardTypes"] = "the fixed table of column types the table reader knows; nothing adds to it while the game runs",
        ["Tumblewick.Foundation.Data.DataParser.FieldsByType"] = "a cache of each table record's fields by name, the same for every test",
        ["Tumblewick.Foundation.Data.ExactEnum.Members"] = "a cache of each enum's members, the same for every test",
        ["Tumblewick.Platform.Compliance.AntiAddictionHandler.Holidays"] = "the fixed calendar of public holidays",
        ["Tumblewick.Platform.Compliance.AntiAddictionHandler.WorkingDays"] = "the fixed calendar of weekend working days",
        ["Tumblewick.Desktop.TitleTexts.BuiltIn"] = "the title screen's fixed texts, for a table without them",
    };

    /// <summary>
    /// Only types in these assemblies are searched for statics, so a new assembly with static state
    /// has to be added here. NewInstance also looks here for concrete subclasses.
    /// </summary>
    static readonly Assembly[] Assemblies =
    [
        typeof(StaticState).Assembly,                                   // Tumblewick.Engine
        typeof(Tumblewick.Foundation.FoundationScene).Assembly,         // Tumblewick
        typeof(Tumblewick.Sdk.SdkCallLog).Assembly,                     // Tumblewick.Sdk
        typeof(Tumblewick.Engine.Raylib.RaylibWindow).Assembly,         // Tumblewick.Engine.Raylib
        typeof(DesktopOptions).Assembly,                                // Tumblewick.Desktop
        typeof(Tumblewick.CampaignServer.CampaignServerHost).Assembly,  // Tumblewick.CampaignServer
    ];

    [Fact]
    public void Every_static_that_a_test_can_change_is_reset_by_a_new_host_or_allowed_with_a_reason()
    {
        // The list is completed before the first check because the enumeration runs the static
        // constructors. Every reset is thus registered before any host is built to test it.
        var fields = StaticFields().ToList();
        // Guards against a search that finds next to nothing, which would otherwise pass with no
        // field checked.
        Assert.True(fields.Count > 100, $"only {fields.Count} statics found: the search is broken");
        var uncovered = new List<string>();
        var allowedSeen = new HashSet<string>();
        foreach (var (name, field) in fields)
        {
            // An allowed field is skipped before Check, so its value is not touched. Its name is
            // noted for the search for stale entries below.
            if (Allowed.ContainsKey(name)) { allowedSeen.Add(name); continue; }
            var problem = Check(field);
            if (problem is not null) uncovered.Add($"{name} ({field.FieldType.Name}): {problem}");
        }
        // Check writes the old value back after its last host, so the resets run once more here.
        using (new HeadlessHost()) { }   // leaves a clean process for the next test

        Assert.True(uncovered.Count == 0,
            $"{uncovered.Count} of {fields.Count} statics outlive a new host; register a reset beside each " +
            $"(StaticState.RegisterReset in the type's static constructor) or allow it with a reason:\n  " + string.Join("\n  ", uncovered.Order()));
        // An entry whose field was renamed or removed fails the test too; otherwise it could later
        // excuse a new field of the same name.
        var stale = Allowed.Keys.Where(k => !allowedSeen.Contains(k)).ToList();
        Assert.True(stale.Count == 0, "allow-list entries for statics that no longer exist: " + string.Join(", ", stale));
    }

    /// <summary>
    /// The negative sample: no reset is registered for it, so the guard has to report it.
    /// </summary>
    static class Forgotten
    {
        public static int Count = 0;
    }

    /// <summary>
    /// The positive sample: its static constructor registers the reset, in the pattern the guard
    /// asks of real types.
    /// </summary>
    static class Remembered
    {
        public static string? Name;
        static Remembered() => StaticState.RegisterReset(() => Name = null);
    }

    [Fact]
    public void The_guard_tells_a_static_with_a_reset_from_one_without()
    {
        static FieldInfo Field(Type t, string name) => t.GetField(name, BindingFlags.Static | BindingFlags.Public)!;
        // The reset must be registered before Check builds its first host, and merely getting the
        // type's FieldInfo does not run the constructor.
        RuntimeHelpers.RunClassConstructor(typeof(Remembered).TypeHandle);
        Assert.Equal("no reset puts it back", Check(Field(typeof(Forgotten), nameof(Forgotten.Count))));
        Assert.Null(Check(Field(typeof(Remembered), nameof(Remembered.Name))));
    }

    /// <summary>Null when a new host puts the field back (or empties the collection it holds); else why not.</summary>
    static string? Check(FieldInfo field)
    {
        // A static read-only field cannot be assigned through reflection once its type is
        // initialised, so only the contents of its collection are tested.
        if (field.IsInitOnly) return CheckCollection(field);
        // The starting value is read after a reset, so that leftovers from earlier tests are not
        // taken for the clean state.
        NewHost();
        object? clean = field.GetValue(null);
        // A type for which no other value can be made is reported as a problem rather than passed
        // over, so it needs either support in TryOtherValue or an entry in Allowed.
        if (!TryOtherValue(field.FieldType, clean, out var other)) return "no stand-in value to test its reset with";
        try
        {
            field.SetValue(null, other);
            var failed = NewHost();
            object? after = field.GetValue(null);
            if (!Same(after, other)) return null;
            return failed is null ? "no reset puts it back" : $"no reset puts it back (a reset failed on the stand-in value: {failed})";
        }
        finally
        {
            field.SetValue(null, clean);
        }
    }

    static string? CheckCollection(FieldInfo field)
    {
        NewHost();
        // A field that holds null has no contents to leak.
        if (field.GetValue(null) is not { } collection) return null;
        int before = Count(collection);
        if (TryAdd(collection) is not { } remove) return "no stand-in entry to test its reset with";
        try
        {
            NewHost();
            // Only the count is compared. With 3 entries before and 4 after the add, a reset to 3
            // or to 0 passes and 4 fails.
            return Count(collection) > before ? "a new host keeps what was added to it" : null;
        }
        finally
        {
            // When the reset has already dropped the entry there is nothing to take out.
            if (Count(collection) > before) remove();
        }
    }

    /// <summary>
    /// HashSet, for one, does not implement the non-generic ICollection, so its public Count
    /// property is read by reflection.
    /// </summary>
    static int Count(object collection) => collection switch
    {
        System.Collections.ICollection c => c.Count,
        _ => (int)collection.GetType().GetProperty("Count")!.GetValue(collection)!,
    };

    /// <summary>Adds a stand-in entry (a list item, a set member, a dictionary key and value); returns how to take it out again.</summary>
    static Action? TryAdd(object collection)
    {
        var type = collection.GetType();
        // Dictionaries are handled first because their Add takes a key and a value, which the
        // search for a one-argument Add below would miss.
        var dictionary = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        try
        {
            if (dictionary is not null)
            {
                var (k, v) = (dictionary.GetGenericArguments()[0], dictionary.GetGenericArguments()[1]);
                if (!TryOtherValue(k, Default(k), out var key) || key is null) return null;
                // The result is ignored on purpose: if no value can be made, null is added, and
                // the entry still raises the count.
                TryOtherValue(v, Default(v), out var value);
                dictionary.GetMethod("Add")!.Invoke(collection, [key, value]);
                return () => dictionary.GetMethod("Remove", [k])!.Invoke(collection, [key]);
            }
            // A collection without a one-argument Add gives null, which CheckCollection reports as
            // a problem.
            var add = type.GetMethods().FirstOrDefault(m => m.Name is "Add" && m.GetParameters().Length == 1);
            if (add is null) return null;
            var item = add.GetParameters()[0].ParameterType;
            if (!TryOtherValue(item, Default(item), out var entry) || entry is null) return null;
            add.Invoke(collection, [entry]);
            var remove = type.GetMethod("Remove", [item]);
            return remove is null ? null : () => remove.Invoke(collection, [entry]);
        }
        catch (TargetInvocationException) { return null; }
    }

    /// <summary>
    /// Gives the same boxed value that reflection would read from an unset field, as a starting
    /// point for TryOtherValue.
    /// </summary>
    static object? Default(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    /// <summary>
    /// Builds a host as every test does; a reset that trips over a stand-in value does not stop the others (every reset
    /// runs), and what failed is returned.
    /// </summary>
    static string? NewHost()
    {
        // Building the host is what runs the resets, so it can be disposed at once. Failures
        // arrive together in one AggregateException and are joined into text for Check's message.
        try { new HeadlessHost().Dispose(); return null; }
        catch (AggregateException ex) { return string.Join("; ", ex.InnerExceptions.Select(e => e.GetType().Name + ": " + e.Message)); }
    }

    /// <summary>
    /// Reflection boxes a value type anew on each read, so those are compared by value, and strings
    /// by content. Other objects must be the same instance, because an equal but new object means
    /// that the reset did run.
    /// </summary>
    static bool Same(object? a, object? b) =>
        a is null ? b is null : a.GetType().IsValueType || a is string ? a.Equals(b) : ReferenceEquals(a, b);

    /// <summary>Static fields a test can change, by "Namespace.Type.Member" (a property's name for its backing field).</summary>
    static IEnumerable<(string Name, FieldInfo Field)> StaticFields()
    {
        // Kept as an array because it is walked here and again as the candidates for each generic
        // type.
        var all = Assemblies.SelectMany(LoadableTypes).ToArray();
        foreach (var declared in all)
        {
            // Leaves out closures and cached lambdas, whose static fields the compiler creates and
            // no reset could name.
            if (declared.IsDefined(typeof(CompilerGeneratedAttribute)) || declared.Name.Contains('<')) continue;
            if (declared.IsEnum || declared.IsInterface) continue;
            var type = declared;
            if (declared.IsGenericTypeDefinition)
            {
                // Asked of the open definition first, so that no type argument is sought for a
                // generic type without such statics. The fields themselves can only be read on a
                // closed type.
                if (!HasWritableStatics(declared)) continue;
                // One closed form stands for all: every closed type runs the same static constructor and resets.
                type = CloseOverAny(declared, all);
                if (type is null) continue;
            }
            if (!HasWritableStatics(type)) continue;
            // Registers the type's resets, which stand in its static constructor. Without this, a
            // type no test has touched yet would look as if it had none.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var f in WritableStatics(type))
            {
                // The backing field of a property Current is named <Current>k__BackingField; the
                // part between the angle brackets gives Current.
                string member = f.Name.StartsWith('<') && f.Name.Contains(">k__BackingField") ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
                // Reflection writes a nested type as Outer+Inner, while the keys of Allowed use a
                // dot throughout.
                string typeName = (declared.FullName ?? declared.Name).Replace('+', '.');
                // Cuts the arity mark, so Cache`1 becomes Cache.
                if (declared.IsGenericTypeDefinition) typeName = typeName[..typeName.IndexOf('`')];
                yield return ($"{typeName}.{member}", f);
            }
        }
    }

    static IEnumerable<Type> LoadableTypes(Assembly a)
    {
        // When some types cannot be loaded, the exception still carries the others, with null in
        // the place of each failure.
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.Where(t => t is not null)!; }
    }

    static bool HasWritableStatics(Type t) => WritableStatics(t).Any();

    /// <summary>
    /// DeclaredOnly keeps a base class's statics from being listed again under its subclasses.
    /// Constants are left out, and read-only fields count only when they hold a collection that can
    /// grow.
    /// </summary>
    static IEnumerable<FieldInfo> WritableStatics(Type t) =>
        t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsGrowingCollection(f.FieldType)));

    /// <summary>A read-only field that holds a list, set, dictionary or queue: its contents are state too.</summary>
    static bool IsGrowingCollection(Type t) =>
        !t.IsArray && t.IsClass && t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)
                                                            || i == typeof(System.Collections.IDictionary) || i == typeof(System.Collections.IList));

    /// <summary>
    /// Tries object first and then each concrete class as the argument for all type parameters.
    /// MakeGenericType throws ArgumentException when a constraint is not met, which moves on to the
    /// next candidate; null means none fits.
    /// </summary>
    static Type? CloseOverAny(Type definition, Type[] candidates)
    {
        var parameters = definition.GetGenericArguments();
        foreach (var c in candidates.Where(c => !c.IsGenericTypeDefinition && !c.IsAbstract && c.IsClass).Prepend(typeof(object)))
        {
            try { return definition.MakeGenericType(Enumerable.Repeat(c, parameters.Length).ToArray()); }
            catch (ArgumentException) { }
        }
        return null;
    }

    /// <summary>A value of <paramref name="type"/> that differs from <paramref name="current"/>.</summary>
    static bool TryOtherValue(Type type, object? current, out object? other)
    {
        // Null is also the answer in the branches below that return true without assigning
        // anything.
        other = null;
        if (!type.IsValueType)
        {
            if (current is not null) return true;             // null is the other value
            other = NewInstance(type);
            return other is not null;
        }
        // A boxed nullable is either null or its plain inner value. A set one becomes null; an
        // unset int? starts from 0 and becomes 1.
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            if (current is not null) return true;
            return TryOtherValue(inner, Activator.CreateInstance(inner), out other);
        }
        // Adding one is enough to differ, and in C#'s default unchecked context the integer cases
        // wrap at the top: a byte of 255 becomes 0. The small types need the cast because their
        // sum is an int.
        switch (current)
        {
            case bool b: other = !b; return true;
            case int i: other = i + 1; return true;
            case long l: other = l + 1; return true;
            case float f: other = f + 1f; return true;
            case double d: other = d + 1d; return true;
            case byte b8: other = (byte)(b8 + 1); return true;
            case uint u: other = u + 1; return true;
            case ulong ul: other = ul + 1; return true;
            case short s: other = (short)(s + 1); return true;
            case char ch: other = (char)(ch + 1); return true;
            case decimal m: other = m + 1; return true;
        }
        // A boxed enum does not match the int case above, so it arrives here.
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            foreach (var v in values) if (!v.Equals(current)) { other = v; return true; }
            // Reached when the enum declares no value other than the current one. An undeclared
            // number still differs, and enum fields can hold it.
            other = Enum.ToObject(type, Convert.ToInt64(current) + 1);
            return true;
        }
        // A struct: change its first field that can be changed, in a boxed copy.
        var box = current ?? Activator.CreateInstance(type)!;
        // Fields are tried in turn through the same method, so nested structs work too. A struct
        // with no changeable field ends in false.
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!TryOtherValue(f.FieldType, f.GetValue(box), out var changed)) continue;
            // The change goes into a separate box because the current one is the clean value that
            // Check later writes back. Altering it in place would lose that value.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var g in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)) g.SetValue(copy, g.GetValue(box));
            f.SetValue(copy, changed);
            other = copy;
            return true;
        }
        return false;
    }

    static object? NewInstance(Type type)
    {
        // Strings and arrays come before the general case because GetUninitializedObject does not
        // create either.
        if (type == typeof(string)) return "stand-in";
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(type)) return NewDelegate(type);
        // A runtime proxy implements the interface, so no real implementation has to be found.
        if (type.IsInterface && !type.ContainsGenericParameters) return DispatchProxy.Create(type, typeof(StandIn));
        // An abstract class is represented by the first concrete, non-generic subclass in the
        // listed assemblies or in this test assembly.
        var concrete = type.IsAbstract
            ? Assemblies.Append(typeof(StaticStateGuardTests).Assembly).SelectMany(LoadableTypes)
                .FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && type.IsAssignableFrom(t))
            : type;
        if (concrete is null || concrete.ContainsGenericParameters) return null;
        // No constructor runs, so making the object has no side effects, but its fields are all
        // zero or null. A reset that uses such an object may throw, which NewHost turns into text.
        try { return RuntimeHelpers.GetUninitializedObject(concrete); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or MemberAccessException) { return null; }
    }

    static Delegate? NewDelegate(Type type)
    {
        var invoke = type.GetMethod("Invoke");
        if (invoke is null) return null;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType)).ToArray();
        if (invoke.GetParameters().Any(p => p.ParameterType.IsByRef)) return null;
        // The compiled delegate ignores its arguments and returns the default of its return type,
        // or nothing.
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }

    /// <summary>An object of any interface whose members do nothing and answer defaults.</summary>
    public class StandIn : DispatchProxy
    {
        /// <summary>
        /// A value type needs a real boxed default, since null cannot be unboxed to it. void is
        /// excluded by name because reflection counts it as a value type too; it and reference
        /// types answer null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType is { IsValueType: true } t && t != typeof(void) ? Activator.CreateInstance(t) : null;
    }
}
