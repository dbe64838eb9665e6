/*
 * Drives one stage from waiting through play to cleared or failed, using the bPlay, bClear and
 * bFailed flags as its state. Start resets the player, counter and joypad and shows the waiting
 * screens; OnStart switches to play, and Clear or Failed ends it, each showing its screen after
 * the given delay and reporting the event. Update adds to the play time only during play. OnClear
 * and OnFailed are separate steps that no method here calls; both go through OnComplete, which
 * turns the joypad off.
 */
using Game.Behaviours;
using Game.Characters;
using Game.Rewards;
using Game.Screens;
using Game.Sound;

namespace Game.Core
{
    /// <summary>A stage's states (waiting, play, cleared, failed), its play time and score, and the switching at each moment.</summary>
    public abstract class StageBehaviourBase : FrameworkBehaviour
    {
        public bool bReady;
        public bool bPlay;
        public bool bClear;
        public bool bFailed;
        public float fCreateTime;
        public float fPlayTime;
        public int nScore;

        public override void OnCreate()
        {
            // A transform already set means creation has run, so a second call must not restart
            // fCreateTime.
            if (m_transform != null) return;
            base.OnCreate();
            fCreateTime = Time.time;
        }

        public override void Start()
        {
            var player = PlayerController.instance;
            if (player != null) player.Reset();

            ViewTabToStart.ON();
            ViewClear.OFF();
            ViewFailed.OFF();
            ViewFinish.OFF();

            InterfaceEventListener.Play(false);
            InterfaceEventListener.Main(true);
            InterfaceEventListener.Level(true);
            InterfaceEventListener.Score(0);

            var counter = TargetCounterBehaviour.instance;
            if (counter != null) counter.Reset();

            var joypad = JoypadBehaviour.instance;
            if (joypad != null)
            {
                joypad.Reset();
                joypad.Active();
            }

            // Loops over a copy, so a label that adds or removes itself in Levels during the
            // refresh cannot break the enumeration.
            foreach (var level in StageLevel.Levels.ToArray())
                if (level != null) level.Refresh();

            CEffectPool.Clear();
        }

        public override void Update()
        {
            if (IsPlay()) fPlayTime += Time.deltaTime;
        }

        public virtual void NoteComplete() { }

        public virtual void Reset() { }

        public virtual bool Clear(float delay)
        {
            // IsPlay is false once either end flag is set, so an ended stage is refused here and
            // in Failed. The first outcome wins: after Clear, a Failed call returns false without
            // a screen or a report.
            if (!IsPlay() && IsComplete()) return false;
            ViewClear.ON(delay);
            bPlay = false;
            bClear = true;
            ReportLevel(LevelEvent.Completed);
            return true;
        }

        public virtual bool Failed(float delay)
        {
            if (!IsPlay() && IsComplete()) return false;
            ViewFailed.ON(delay);
            bFailed = true;
            bPlay = false;
            ReportLevel(LevelEvent.Failed);
            return true;
        }

        public virtual bool OnStart()
        {
            if (IsPlay()) return false;
            // A stage that has ended stays as it ended; callers reach here during a clear delay.
            if (IsComplete()) return false;

            ViewTabToStart.OFF();
            InterfaceEventListener.Main(false);
            InterfaceEventListener.Level(false);
            InterfaceEventListener.Play(true);

            Wallet.OFF();

            // Set before the hosts and the player are started, so they already see IsPlay as true,
            // and a nested OnStart call returns false instead of starting everything twice.
            bPlay = true;
            ReportLevel(LevelEvent.Started);

            // Works on a copy, so hosts may come or go while others start; the null test skips
            // entries that are gone.
            foreach (var host in HostBehaviour.GetHosts().ToArray())
                if (host != null) host.OnStart();

            var player = PlayerController.instance;
            if (player != null) player.OnStart();

            var ranking = PlayRankingBehaviour.instance;
            if (ranking != null) ranking.Reset();

            return true;
        }

        public virtual void OnClear()
        {
            OnComplete();
            var player = PlayerBehaviour.instance;
            if (player != null) player.OnClear();
        }

        public virtual void OnFailed()
        {
            OnComplete();
        }

        protected virtual void OnComplete()
        {
            var joypad = JoypadBehaviour.instance;
            if (joypad != null) joypad.Inactive();
        }

        enum LevelEvent { Started, Completed, Failed }

        // The publisher hears of every accepted start, clear and failure, with the level number.
        static void ReportLevel(LevelEvent kind)
        {
            // Returns only when both tests fail, that is, unconnected and in the editor. Outside
            // the editor the event is sent even without a connection.
            if (!HalcynEventListener.IsConnect() && !CPlatform.IsNotEditor()) return;
            long level = GameBehaviour.GetAnalyLevelNumber(false);
            var api = QuorvaneHalcyn.Api;
            switch (kind)
            {
                case LevelEvent.Started: api.NotifyLevelStarted(level, null, ""); break;
                case LevelEvent.Completed: api.NotifyLevelCompleted(level, null, ""); break;
                default: api.NotifyLevelFailed(level, null, ""); break;
            }
        }

        public virtual void Startup() { }

        /// <summary>
        /// Only raises the flag; OnStart does not test it, so a caller that needs readiness checks
        /// IsReady first.
        /// </summary>
        public virtual void Ready() => bReady = true;

        public virtual void Play() => OnStart();

        public virtual bool IsReady() => bReady;

        /// <summary>
        /// Tests the end flags as well as bPlay, so a subclass that sets an end flag but leaves
        /// bPlay on still stops the play time.
        /// </summary>
        public virtual bool IsPlay() => bPlay && !bClear && !bFailed;

        public virtual bool IsClear() => bClear;

        public virtual bool IsFailed() => bFailed;

        public virtual bool IsComplete() => bClear || bFailed;

        public virtual void Score(int n) => nScore += n;

        public virtual int GetScore() => nScore;

        /// <summary>
        /// Counts from creation, waiting included, while GetTime counts play alone: created at 10
        /// s, started at 14 s and asked at 20 s, this gives 10 and GetTime about 6.
        /// </summary>
        public float Since() => Time.time - fCreateTime;

        public float GetTime() => fPlayTime;
    }
}
