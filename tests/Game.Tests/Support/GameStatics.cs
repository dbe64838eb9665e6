using System;
using System.Reflection;

namespace Game.Tests.Support
{
    /// <summary>Puts every game class's run-wide state back to a fresh program start, so tests in one process start clean.</summary>
    internal static class GameStatics
    {
        public static Assembly GameAssembly => typeof(global::Game.Core.CUtility).Assembly;

        /// <summary>Runs each game type's own static <c>ResetStatics()</c> and sets the time scale back to 1.</summary>
        public static void Reset()
        {
            foreach (var type in GameAssembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                ResetMethod(type)?.Invoke(null, null);
            }
            Engine.Time.timeScale = 1f;
        }

        /// <summary>The type's own parameterless static <c>ResetStatics()</c>, null when it declares none.</summary>
        public static MethodInfo? ResetMethod(Type type) =>
            type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
    }
}
