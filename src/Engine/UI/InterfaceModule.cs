using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// The interface's part of the frame: pointer events at phase 5, canvas sizes, layouts and colour fades before
    /// drawing. Holds the enabled canvases, ray casters and event systems of the runtime.
    /// </summary>
    public sealed class InterfaceModule : EngineModule
    {
        internal readonly List<Canvas> Canvases = new();
        internal readonly List<BaseRaycaster> Raycasters = new();
        internal readonly List<EventSystem> EventSystems = new();
        internal readonly List<ColorFade> Fades = new();
        internal EventSystem? CurrentEventSystem;

        /// <summary>The module of the running runtime, or none without one.</summary>
        public static InterfaceModule? Current => EngineRuntime.Current?.GetModule<InterfaceModule>();

        /// <summary>The enabled root canvases, in the order they were switched on.</summary>
        public IReadOnlyList<Canvas> canvases => Canvases;

        /// <summary>The enabled ray casters, in the order they were switched on.</summary>
        public IReadOnlyList<BaseRaycaster> raycasters => Raycasters;

        public override void PointerPhase()
        {
            RefreshCanvases();
            var es = CurrentEventSystem;
            if (es != null && es.isActiveAndEnabled) es.Process();
        }

        public override void BeforeDraw()
        {
            StepFades();
            RefreshCanvases();
        }

        /// <summary>Sizes every root canvas from the screen and lays out its tree.</summary>
        public void RefreshCanvases()
        {
            var snapshot = Canvases.ToArray();
            foreach (var c in snapshot)
            {
                if (!c) continue;
                c.UpdateRootRect();
                if (c.isRootCanvas) LayoutRebuilder.RebuildTree((RectTransform)c.transform);
            }
        }

        void StepFades()
        {
            float dt = Time.unscaledDeltaTime;
            for (int i = Fades.Count - 1; i >= 0; i--)
            {
                var f = Fades[i];
                if (!f.Target || f.Step(dt)) Fades.RemoveAt(i);
            }
        }

        internal void StartFade(Graphic g, Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb)
        {
            Fades.RemoveAll(f => ReferenceEquals(f.Target, g));
            var fade = new ColorFade(g, target, duration, ignoreTimeScale, useAlpha, useRgb);
            if (!fade.Step(0f)) Fades.Add(fade);
        }

        internal static void Add<T>(List<T> list, T item) where T : class
        {
            foreach (var x in list) if (ReferenceEquals(x, item)) return;
            list.Add(item);
        }

        public override void Shutdown()
        {
            Canvases.Clear();
            Raycasters.Clear();
            EventSystems.Clear();
            Fades.Clear();
            CurrentEventSystem = null;
        }
    }
}
