using Engine;
using Object = Engine.Object;
using System;
using System.Reflection;

namespace Game.Tests.Core
{
    /// <summary>Puts every game class's run-wide state back to a fresh program start, so tests in one process start clean.</summary>
    internal static class GameStatics
    {
        public static void Reset()
        {
            var assembly = typeof(global::Game.Core.CUtility).Assembly;
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                var reset = type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                reset?.Invoke(null, null);
            }
            Engine.Time.timeScale = 1f;
        }
    }
}
