/*
 * Holds the run-wide application object and finds the core components among its children when it
 * is created. funcStartup is the one-time entry into play: it loads a challenge or a stage by the
 * current mode, then starts the game component. WaitThenCall runs a delayed callback on this
 * object's routines and passes its two arguments through unchanged.
 */
using System;
using System.Collections;
using Game.Sound;

namespace Game.Core
{
    /// <summary>The one component that lives for the whole run; every subsystem reaches the core components through it.</summary>
    public abstract class ApplicationBehaviourBase : Behaviour
    {
        public static ApplicationBehaviour This;

        public bool started;
        public CGame Game;
        public CMessageQueue MessageQueue;
        public CSound Sound;
        public CPhase Phase;
        public CTime Time;

        public static ApplicationBehaviour Get() => This;

        public static bool IsStartup() => This != null;

        public static bool Is() => IsStartup();

        public override void Start() { }

        /// <summary>
        /// The two arguments are not read; they give the method the signature that WaitThenCall
        /// expects of a callback.
        /// </summary>
        public virtual void funcStartup(object wParam, object lParam)
        {
            if (started) return;
            // Set before the game component is looked up, so a call that ends in the error below
            // also counts as the start and later calls return at once.
            started = true;
            var game = This != null ? This.Game : Game;
            if (game == null)
            {
                Log.Error("Start-up: the application has no game component", this);
                return;
            }
            if (GameBehaviour.nMode == GameMode.CHALLENGE) game.ChallengeLoad(-1);
            else game.StageLoad();
            game.Startup();
        }

        public override void OnCreate()
        {
            // The cast gives null for a subclass that is not an ApplicationBehaviour, and
            // IsStartup then stays false.
            This = this as ApplicationBehaviour;
            Game = GetComponentInChildren<CGame>();
            MessageQueue = GetComponentInChildren<CMessageQueue>();
            Sound = GetComponentInChildren<CSound>();
            Phase = GetComponentInChildren<CPhase>();
            Time = GetComponentInChildren<CTime>();
        }

        public override void OnDestroy()
        {
            // Compared by reference, so an object being destroyed clears only its own
            // registration.
            if (ReferenceEquals(This, this)) This = null;
        }

        /// <summary>Waits for the instruction in later frames, then calls the callback; without an instruction nothing happens.</summary>
        public void WaitThenCall(YieldInstruction instruction, Action<object, object> callback, object wParam, object lParam)
        {
            if (instruction == null) return;
            StartRoutine(WaitRoutine(instruction, callback, wParam, lParam));
        }

        IEnumerator WaitRoutine(YieldInstruction instruction, Action<object, object> callback, object wParam, object lParam)
        {
            yield return instruction;
            if (callback != null) callback(wParam, lParam);
        }

        /// <summary>Clears the run-wide singleton; a new program run starts with none.</summary>
        internal static void ResetStatics() => This = null;
    }
}
