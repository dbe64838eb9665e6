using System;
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
        internal readonly List<Selectable> Selectables = new();
        internal EventSystem? CurrentEventSystem;
        readonly List<Canvas> m_sorted = new();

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
            // Interactable switches and opacity groups may have changed since the last pointer event.
            m_selectableWalk.Clear();
            m_selectableWalk.AddRange(Selectables);
            foreach (var s in m_selectableWalk) if (s) s.RefreshIfChanged();
            m_selectableWalk.Clear();
            StepFades();
            RefreshCanvases();
        }

        /// <summary>Sizes every root canvas from the screen, lays out its tree and sets the draw order.</summary>
        public void RefreshCanvases()
        {
            // A reused copy: a layout step may switch canvases on or off. Refreshes nested inside one get their own.
            var snapshot = m_canvasWalkDepth < m_canvasWalks.Count ? m_canvasWalks[m_canvasWalkDepth] : NewCanvasWalk();
            m_canvasWalkDepth++;
            try
            {
                snapshot.Clear();
                snapshot.AddRange(Canvases);
                foreach (var c in snapshot)
                {
                    if (!c) continue;
                    c.UpdateRootRect();
                    if (c.isRootCanvas && c.transform is RectTransform rt) LayoutRebuilder.RebuildTree(rt);
                }
            }
            finally
            {
                snapshot.Clear();
                m_canvasWalkDepth--;
            }
            SortRootCanvases();
        }

        /// <summary>
        /// Root canvases (and nested ones that override sorting) in draw order: those drawn through a camera first (by camera depth, then sorting order),
        /// then overlays by sorting order; equal keys keep the order they were switched on.
        /// </summary>
        public IReadOnlyList<Canvas> SortRootCanvases()
        {
            m_sorted.Clear();
            foreach (var c in Canvases)
                if (c && c.drawsOnItsOwn && c.isDrawn) m_sorted.Add(c);
            var keyed = m_keyed;
            keyed.Clear();
            for (int i = 0; i < m_sorted.Count; i++)
            {
                var c = m_sorted[i];
                var cam = c.projectionCamera;
                bool overlay = cam == null;
                keyed.Add((c, overlay ? 1 : 0, overlay ? 0f : cam!.depth, c.sortingOrder, i));
            }
            keyed.Sort(s_drawOrder);
            m_sorted.Clear();
            for (int i = 0; i < keyed.Count; i++)
            {
                keyed[i].c.renderOrder = i;
                m_sorted.Add(keyed[i].c);
            }
            keyed.Clear();
            return m_sorted;
        }

        readonly List<(Canvas c, int group, float depth, int order, int index)> m_keyed = new();
        readonly List<Selectable> m_selectableWalk = new();
        readonly List<List<Canvas>> m_canvasWalks = new();
        int m_canvasWalkDepth;

        List<Canvas> NewCanvasWalk()
        {
            var list = new List<Canvas>();
            m_canvasWalks.Add(list);
            return list;
        }

        static readonly Comparison<(Canvas c, int group, float depth, int order, int index)> s_drawOrder = (a, b) =>
        {
            if (a.group != b.group) return a.group.CompareTo(b.group);
            if (a.depth != b.depth) return a.depth.CompareTo(b.depth);
            if (a.order != b.order) return a.order.CompareTo(b.order);
            return a.index.CompareTo(b.index);
        };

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
            Selectables.Clear();
            CurrentEventSystem = null;
        }
    }
}
