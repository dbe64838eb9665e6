namespace Engine.Tests.Core
{
    /// <summary>Records every lifecycle step under its label (the object's name when empty).</summary>
    public class Probe : Behaviour
    {
        public string label = "";

        string L => label.Length > 0 ? label : gameObject.name;

        public override void OnCreate() => Trace.Add(L, "create");
        public override void OnEnable() => Trace.Add(L, "enable");
        public override void OnDisable() => Trace.Add(L, "disable");
        public override void Start() => Trace.Add(L, "start");
        public override void FixedUpdate() => Trace.Add(L, "fixed");
        public override void Update() => Trace.Add(L, "update");
        public override void LateUpdate() => Trace.Add(L, "late");
        public override void OnDestroy() => Trace.Add(L, "destroy");
        public override void OnInterfaceDraw() => Trace.Add(L, "draw");
        public override void OnQuit() => Trace.Add(L, "quit");
        public override void OnPause(bool paused) => Trace.Add(L, "pause:" + paused);
        public override void OnFocus(bool focused) => Trace.Add(L, "focus:" + focused);
    }

    /// <summary>A second probe type, for finding by type and for derived-type matches.</summary>
    public class OtherProbe : Probe { }
}
