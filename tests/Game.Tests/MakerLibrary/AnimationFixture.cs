using System;
using Engine;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// Animation components made as a scene holds them: the object is built switched off, the component added and
    /// its designer fields set, and only then is the object switched on, so its creation step reads those fields.
    /// </summary>
    internal static class AnimationFixture
    {
        /// <summary>A component on a new object (a screen element when <paramref name="element"/>), created with the fields <paramref name="setup"/> sets.</summary>
        public static T Make<T>(Action<T>? setup = null, bool element = false, Action<GameObject>? before = null) where T : Component
        {
            var go = element ? new GameObject(typeof(T).Name, typeof(RectTransform)) : new GameObject(typeof(T).Name);
            go.SetActive(false);
            before?.Invoke(go);
            var component = go.AddComponent<T>();
            setup?.Invoke(component);
            go.SetActive(true);
            return component;
        }

        public static RectTransform Rect(Component c) => (RectTransform)c.transform;
    }
}
