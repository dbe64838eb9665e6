using System.Collections.Generic;
using System.Diagnostics;
using Engine;
using Engine.Hosting;

namespace Bench
{
    /// <summary>Frame cost of many trivial components, and the cost of copying a template tree.</summary>
    public static class CoreBench
    {
        const int Objects = 1000, Frames = 1000, Warmup = 100;
        const int TemplateSize = 50, Copies = 1000;

        sealed class Spinner : Behaviour
        {
            public float speed = 90f;
            public override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f);
        }

        sealed class Ticker : Behaviour
        {
            public int ticks;
            public override void Update() => ticks++;
            public override void FixedUpdate() => ticks++;
        }

        sealed class Follower : Behaviour
        {
            public Transform? target;
            public Vector3 offset = new(0f, 1f, 0f);
            public override void LateUpdate() { if (target != null) offset.x = target.localPosition.x; }
        }

        /// <summary>1,000 objects with three components each, 1,000 frames of 1/60 s.</summary>
        public static IEnumerable<string> Frame()
        {
            using var host = new HeadlessHost();
            for (int i = 0; i < Objects; i++)
            {
                var go = new GameObject("Obj" + i);
                go.transform.localPosition = new Vector3(i, 0f, 0f);
                go.AddComponent<Spinner>();
                go.AddComponent<Ticker>();
                go.AddComponent<Follower>().target = go.transform;
            }
            host.Steps(Warmup);
            var watch = Stopwatch.StartNew();
            host.Steps(Frames);
            watch.Stop();
            double us = watch.Elapsed.TotalMilliseconds * 1000.0 / Frames;
            yield return $"{Objects} objects x 3 components: {us:F1} us per frame";
        }

        /// <summary>Copies of a 50-object template (a two-level tree with references between its parts).</summary>
        public static IEnumerable<string> Copy()
        {
            using var host = new HeadlessHost();
            Resources.Register("Bench/Tree", BuildTemplate);
            var template = Resources.Load<GameObject>("Bench/Tree")!;
            var copies = new List<GameObject>(Copies);
            for (int i = 0; i < 50; i++) copies.Add(Object.Instantiate(template));   // warm the field caches
            foreach (var c in copies) Object.DestroyImmediate(c);
            copies.Clear();

            var watch = Stopwatch.StartNew();
            for (int i = 0; i < Copies; i++) copies.Add(Object.Instantiate(template));
            watch.Stop();
            double us = watch.Elapsed.TotalMilliseconds * 1000.0 / Copies;
            yield return $"{TemplateSize}-object template: {us:F1} us per copy";
            foreach (var c in copies) Object.Destroy(c);
            host.Step();
        }

        static GameObject BuildTemplate()
        {
            var root = new GameObject("Tree");
            root.AddComponent<Spinner>();
            Transform? group = null;
            for (int i = 1; i < TemplateSize; i++)
            {
                var go = new GameObject("Part" + i);
                // Groups of ten: a group head under the root, nine parts under each head.
                if (i % 10 == 1) { go.transform.SetParent(root.transform, false); group = go.transform; }
                else go.transform.SetParent(group, false);
                go.transform.localPosition = new Vector3(i, 0f, 0f);
                go.AddComponent<Ticker>();
                go.AddComponent<Follower>().target = root.transform;
            }
            return root;
        }
    }
}
