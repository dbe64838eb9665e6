namespace Engine
{
    /// <summary>
    /// A subsystem that takes part in the frame (physics, the interface event system, audio). One instance per
    /// runtime, made on first use through <see cref="EngineRuntime.GetModule{T}"/>.
    /// </summary>
    public abstract class EngineModule
    {
        /// <summary>Order among modules within one phase (lower first).</summary>
        public virtual int Order => 0;

        /// <summary>Phase 4: one fixed step of the simulation, then its contact steps. Runs after the behaviours' physics steps.</summary>
        public virtual void FixedStep(float dt) { }

        /// <summary>Phase 5: pointer events.</summary>
        public virtual void PointerPhase() { }

        /// <summary>Phase 10, before the host draws (layout, canvas sizes).</summary>
        public virtual void BeforeDraw() { }

        /// <summary>Phase 10, after the interface-drawing steps (screen read-backs).</summary>
        public virtual void AfterInterfaceDraw() { }

        /// <summary>Phase 11, after deferred destructions.</summary>
        public virtual void EndOfFrame() { }

        /// <summary>A scene finished loading (its creation steps ran).</summary>
        public virtual void SceneLoaded(Scene scene) { }

        /// <summary>A scene was unloaded.</summary>
        public virtual void SceneUnloaded(Scene scene) { }

        /// <summary>The runtime ends: release what the module holds.</summary>
        public virtual void Shutdown() { }
    }

    /// <summary>What the host draws with at phase 10. The headless host has none.</summary>
    public interface IFrameDrawer
    {
        /// <summary>Draws cameras by depth, 3D renderers, then canvases.</summary>
        void Draw();

        /// <summary>After the interface-drawing steps: finishes the image (fills screen read-backs).</summary>
        void Present();
    }
}
