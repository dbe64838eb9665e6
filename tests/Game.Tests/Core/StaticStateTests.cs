using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    /// <summary>
    /// Every run-wide state of the game must have a way back to a fresh program start, or one test (or one play
    /// of the headless program) leaks into the next: each type with a mutable static declares its own
    /// <c>ResetStatics()</c>, and running them all puts every such static back where a fresh run has it.
    /// </summary>
    public class StaticStateTests : GameTest
    {
        public StaticStateTests() : base(GameWorld.Bare) { }

        const BindingFlags DeclaredStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        /// <summary>Written by the program as it runs: not readonly, or a readonly collection (array, list, set, map) whose items change.</summary>
        static bool IsMutable(FieldInfo field) =>
            !field.IsLiteral && (!field.IsInitOnly || IsCollection(field.FieldType));

        static bool IsCollection(Type type)
        {
            if (typeof(ICollection).IsAssignableFrom(type) || typeof(IList).IsAssignableFrom(type)) return true;
            foreach (var face in type.GetInterfaces())
                if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>)) return true;
            return false;
        }

        /// <summary>Lambda closures, iterators and the compiler's data blocks, and anything nested in them.</summary>
        static bool IsCompilerGenerated(Type type)
        {
            for (var t = type; t != null; t = t.DeclaringType)
                if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
            return false;
        }

        /// <summary>The field as its source names it: an auto-property's backing field by the property's name.</summary>
        static string SourceName(FieldInfo field)
        {
            const string backing = ">k__BackingField";
            string name = field.Name;
            return name.StartsWith('<') && name.EndsWith(backing, StringComparison.Ordinal)
                ? name.Substring(1, name.Length - 1 - backing.Length) + " (auto-property)"
                : name;
        }

        static IEnumerable<(Type type, FieldInfo field)> MutableStatics(Assembly assembly)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (IsCompilerGenerated(type)) continue;
                foreach (var field in type.GetFields(DeclaredStatics))
                    if (IsMutable(field)) yield return (type, field);
            }
        }

        /// <summary>One line per mutable static that no reset reaches, naming its type and field.</summary>
        internal static List<string> StaticsWithoutReset(Assembly assembly)
        {
            var missing = new List<string>();
            foreach (var (type, field) in MutableStatics(assembly))
            {
                string what = field.IsInitOnly ? "a readonly collection" : "static, not readonly";
                if (type.ContainsGenericParameters)
                    missing.Add($"{type.FullName}.{SourceName(field)} ({what}) is on a generic type, which no reset reaches");
                else if (GameStatics.ResetMethod(type) == null)
                    missing.Add($"{type.FullName}.{SourceName(field)} ({what}) has no static ResetStatics() on {type.FullName}");
            }
            return missing;
        }

        [Fact]
        public void EveryTypeWithAMutableStatic_DeclaresItsOwnReset()
        {
            var missing = StaticsWithoutReset(GameStatics.GameAssembly);
            Assert.True(missing.Count == 0, "Static state without a reset path:\n" + string.Join("\n", missing));
        }

        [Fact]
        public void Guard_SeesFieldsOfEveryKind_AndSkipsWhatTheCompilerMade()
        {
            var found = new List<string>();
            foreach (var (type, field) in MutableStatics(typeof(StaticStateTests).Assembly))
                if (type == typeof(Sample) || type.DeclaringType == typeof(Sample)) found.Add(type.Name + "." + SourceName(field));
            found.Sort(StringComparer.Ordinal);
            Assert.Equal(new[]
            {
                "Sample.Counter (auto-property)",
                "Sample.s_list",
                "Sample.s_plain",
                "Sample.s_set",
                "Sample.s_table",
            }, found);
            Assert.Contains(StaticsWithoutReset(typeof(StaticStateTests).Assembly), line => line.StartsWith(typeof(Sample).FullName + ".s_plain", StringComparison.Ordinal));
        }

        /// <summary>Every kind the guard must and must not count, kept out of the game's assembly.</summary>
        static class Sample
        {
            const int Constant = 3;
            static readonly string s_fixed = "fixed";
            static readonly int[] s_table = { Constant };
            static int s_plain;
            static readonly List<int> s_list = new();
            static readonly HashSet<int> s_set = new();
            // Its lambda lives in a class the compiler makes, with a static of its own.
            static readonly Func<int, int> s_twice = x => 2 * x;
            public static int Counter { get; set; }

            public static int Touch(Func<int, int> f) => s_plain = f(s_twice(s_plain) + s_list.Count + s_set.Count + s_fixed.Length + s_table.Length + Counter);
        }

        [Fact]
        public void ResetStatics_AfterAWholeGameRun_PutsEveryMutableStaticWhereAFreshRunHasIt()
        {
            Open(GameWorld.WholeGame);
            Game.NextStage(false);
            WaitForStage("the second stage");
            Player.Tap(Player.OpenSpot);
            Host.RunSeconds(1f);
            CloseHost();

            var afterReset = Snapshot(GameStatics.GameAssembly);
            var fresh = FreshSnapshot();
            var differences = new List<string>();
            foreach (var (name, value) in fresh)
            {
                if (!afterReset.TryGetValue(name, out var reset)) continue;
                if (reset != value) differences.Add($"{name}: a fresh run has {value}, after the reset {reset}");
            }
            Assert.True(differences.Count == 0, "Resets that miss a fresh run's value:\n" + string.Join("\n", differences));
        }

        /// <summary>Each mutable static of the assembly's types that have a reset, in a form comparable across load contexts.</summary>
        static Dictionary<string, string> Snapshot(Assembly assembly)
        {
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (type, field) in MutableStatics(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                values[type.FullName + "." + SourceName(field)] = Describe(field.GetValue(null));
            }
            return values;
        }

        static string Describe(object? value) => value switch
        {
            null => "null",
            string s => "\"" + s + "\"",
            Enum e => e.ToString(),
            IFormattable f when value.GetType().IsPrimitive => f.ToString(null, CultureInfo.InvariantCulture),
            bool b => b ? "true" : "false",
            ICollection c => c.Count + " items",
            Delegate d => "a call of " + d.Method.Name,
            _ when value.GetType().IsValueType => value.ToString() ?? "",
            _ => "an object",
        };

        /// <summary>The same statics in a copy of the game loaded afresh, as a new program run first sees them.</summary>
        static Dictionary<string, string> FreshSnapshot()
        {
            var context = new FreshGameContext();
            try
            {
                // Reading a field runs its own type's initialiser only, as the program's first use of it does.
                return Snapshot(context.LoadFromAssemblyPath(GameStatics.GameAssembly.Location));
            }
            finally { context.Unload(); }
        }

        /// <summary>Loads the game and the engine from the output folder again, so their statics start as in a new process.</summary>
        sealed class FreshGameContext : AssemblyLoadContext
        {
            readonly string m_folder = Path.GetDirectoryName(GameStatics.GameAssembly.Location)!;

            public FreshGameContext() : base("fresh game", isCollectible: true) { }

            protected override Assembly? Load(AssemblyName name)
            {
                string path = Path.Combine(m_folder, name.Name + ".dll");
                return name.Name == "Game" || name.Name == "Engine" ? LoadFromAssemblyPath(path) : null;
            }
        }
    }
}
