/*
 * Pins down the order in which the engine runs behaviours, sequences, repeated calls and posted
 * work within a frame, and what happens at quitting or when a new host takes over. Each test
 * drives a HeadlessHost step by step, and small Behaviour subclasses write down what was called or
 * at which frame. Some of these records are static because they must outlive an object or a host,
 * so a test resets them before use. Expected values are exact call orders and frame numbers, so
 * adding or removing a step shifts them.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Tests;

public class FrameLoopTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by every Recorder, so that calls on different objects fall into one ordered list.
        /// Each test that reads it puts in a new list first.
        /// </summary>
        public static List<string> Calls = new();
        public string Id = "";
        protected override void Awake() => Calls.Add(Id + ".Awake");
        protected override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected override void Start() => Calls.Add(Id + ".Start");
        protected internal override void Update() => Calls.Add(Id + ".Update");
        protected internal override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    [Fact]
    public void Every_awake_runs_before_any_start_and_destroy_waits_for_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        Recorder.Calls = new();
        var a = host.Spawn<Recorder>("a");
        var b = host.Spawn<Recorder>("b");
        host.Step();
        // No Id is set in this test, so entries from a and b look alike and the list shows the
        // order of the phases: both objects finish Start before either gets Update, and both
        // finish Update before either gets LateUpdate.
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".Awake", ".OnEnable", ".Start", ".Start", ".Update", ".Update", ".LateUpdate", ".LateUpdate" },
            Recorder.Calls.ToArray());
        Recorder.Calls.Clear();
        a.SceneObject.Destroy();
        // Destroy only marks the object: no callback may run inside the call itself.
        Assert.Empty(Recorder.Calls);
        host.Step();
        // The object marked for destruction still gets Update and LateUpdate in this frame, and
        // only then OnDisable and OnDestroy.
        Assert.Equal(new[] { ".Update", ".Update", ".LateUpdate", ".LateUpdate", ".OnDisable", ".OnDestroy" }, Recorder.Calls.ToArray());
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
    }

    sealed class Waiter : Behaviour
    {
        public readonly List<(string, int)> Log = new();
        /// <summary>
        /// Yields each kind of wait once and logs the frame in which it resumes. A null means the
        /// next frame.
        /// </summary>
        public IEnumerator<Wait?> Steps()
        {
            Log.Add(("begin", Time.FrameCount));
            yield return null;
            Log.Add(("next", Time.FrameCount));
            yield return Wait.Seconds(1f);
            Log.Add(("second", Time.FrameCount));
            yield return Wait.Frames(2);
            Log.Add(("frames", Time.FrameCount));
            yield return Wait.EndOfFrame;
            Log.Add(("end", Time.FrameCount));
        }
    }

    [Fact]
    public void Sequences_wait_for_frames_seconds_and_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var w = host.Spawn<Waiter>();
        host.Step(0.5f); // frame 1
        // The body runs up to its first yield within this call, which is why "begin" carries frame
        // 1.
        w.StartSequence(w.Steps());
        host.Step(0.5f); // 2: next
        host.Step(0.5f); // 3
        host.Step(0.5f); // 4: second
        host.Step(0.5f); // 5
        host.Step(0.5f); // 6: frames, waits for end of frame 6
        // With steps of 0.5 s, the one-second wait begun in frame 2 ends in frame 4, and the
        // two-frame wait ends in frame 6. The end-of-frame wait resumes within that same frame, so
        // 6 appears twice.
        Assert.Equal(new[] { ("begin", 1), ("next", 2), ("second", 4), ("frames", 6), ("end", 6) }, w.Log.ToArray());
    }

    /// <summary>
    /// One Wait object yielded by several sequences at once. It must hold no progress of its own,
    /// or one sequence would disturb the count of another.
    /// </summary>
    static readonly Wait OneSecond = Wait.Seconds(1f);

    static IEnumerator<Wait?> Ticks(List<int> frames)
    {
        while (true) { frames.Add(Time.FrameCount); yield return OneSecond; }
    }

    [Fact]
    public void A_kept_wait_serves_several_sequences_each_with_its_own_count_and_makes_no_garbage()
    {
        using var host = new HeadlessHost();
        var w = host.Spawn<Waiter>();
        // The capacity of 64 is more than the ticks recorded, so the lists never grow and add
        // nothing to the allocation measured below.
        List<int> early = new(64), late = new(64);
        w.StartSequence(Ticks(early));
        host.StepFrames(30, 0.1f);
        w.StartSequence(Ticks(late));
        // Read after both sequences have started, so the cost of starting them is left out and
        // only the 30 running frames are measured, on this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(30, 0.1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Ten steps of 0.1 s make one second, so the first sequence ticks every 10 frames from 0
        // and the second every 10 frames from its start at 30.
        Assert.Equal(new[] { 0, 10, 20, 30, 40, 50, 60 }, early.ToArray());
        Assert.Equal(new[] { 30, 40, 50, 60 }, late.ToArray());
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Repeating_invocation_fires_at_once_then_each_interval_until_cancelled()
    {
        using var host = new HeadlessHost();
        var w = host.Spawn<Waiter>();
        int count = 0;
        // A delay of zero means the first call comes in the next step, not inside InvokeRepeating,
        // and the interval is 30 s.
        w.InvokeRepeating("tick", () => count++, 0f, 30f);
        host.Step(0.1f);
        Assert.Equal(1, count);
        // Brings the clock to 29.9 s, just short of the interval; the next 0.2 s cross it.
        host.Step(29.8f);
        Assert.Equal(1, count);
        host.Step(0.2f);
        Assert.Equal(2, count);
        Assert.True(w.IsInvoking("tick"));
        w.CancelInvoke("tick");
        // Two whole intervals pass, so a repetition that outlived the cancel would show in the
        // count.
        host.Step(60f);
        Assert.Equal(2, count);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        int thread = -1;
        // Awaiting the task makes sure the work is queued before the check that it has not run
        // yet.
        await Task.Run(() => MainThread.Post(() => thread = Environment.CurrentManagedThreadId));
        Assert.Equal(-1, thread);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>
    /// Saves one preference from each of the last callbacks, under names that start with Key, so
    /// that a later host can tell which of them reached the file.
    /// </summary>
    sealed class SavesOnTheWayOut : Behaviour
    {
        public string Key = "";
        public bool Survivor;
        protected override void Awake() { if (Survivor) DontDestroyOnLoad(); }
        protected internal override void OnApplicationQuit() => Tumblewick.Engine.Storage.Preferences.SetString(Key + ".quit", "q");
        protected override void OnDisable() => Tumblewick.Engine.Storage.Preferences.SetString(Key + ".disable", "d");
        protected override void OnDestroy() => Tumblewick.Engine.Storage.Preferences.SetString(Key + ".destroy", "x");
    }

    [Fact]
    public void Quitting_destroys_the_scene_before_the_preferences_are_written_so_what_OnDestroy_saves_survives_a_restart()
    {
        // The random name keeps test runs from reading each other's preferences.
        var file = Path.Combine(Path.GetTempPath(), $"tw-quit-{Guid.NewGuid():N}.json");
        try
        {
            using (var host = new HeadlessHost(preferencesFile: file))
            {
                var plain = SceneObject.Create("Plain").AddComponent<SavesOnTheWayOut>();
                plain.Key = "plain";
                var child = SceneObject.Create("Child", plain.SceneObject).AddComponent<SavesOnTheWayOut>();
                child.Key = "child";
                var kept = SceneObject.Create("Kept");
                var survivor = kept.AddComponent<SavesOnTheWayOut>();
                survivor.Key = "survivor";
                survivor.Survivor = true;
                survivor.DontDestroyOnLoad();
                host.Step();
                // Has to run the quit callbacks, then destroy the scene, then write the file. If
                // the file were written earlier, the ".disable" and ".destroy" values would be
                // missing after the restart.
                host.Quit();
                Assert.True(plain.IsDestroyed && child.IsDestroyed && survivor.IsDestroyed);
            }
            // Opened after the first host is disposed, so the values can come only from the file.
            using var restarted = new HeadlessHost(preferencesFile: file);
            foreach (var key in new[] { "plain", "child", "survivor" })
            {
                Assert.Equal("q", restarted.Prefs.GetString(key + ".quit"));
                Assert.Equal("d", restarted.Prefs.GetString(key + ".disable"));
                Assert.Equal("x", restarted.Prefs.GetString(key + ".destroy"));
            }
        }
        finally { File.Delete(file); }
    }

    sealed class Current : Behaviour
    {
        public static Current? Instance;
        protected override void Awake() => Instance = this;
        /// <summary>
        /// Clears the static only if it still points at this object, so that a late OnDestroy can't
        /// wipe out a newer instance.
        /// </summary>
        protected override void OnDestroy() { if (Instance == this) Instance = null; }
    }

    [Fact]
    public void A_new_host_destroys_what_the_previous_one_left_kept_objects_too_so_their_OnDestroy_runs()
    {
        Recorder.Calls = new();
        // Left undisposed on purpose: the objects it leaves behind are what the second host must
        // clean up.
        var first = new HeadlessHost();
        var plain = first.Spawn<Recorder>();
        plain.Id = "plain";
        var kept = first.Spawn<Recorder>();
        kept.Id = "kept";
        kept.DontDestroyOnLoad();
        first.Spawn<Current>();
        first.Step();
        // Drops the start-up calls, so the list holds only what the second host's constructor
        // causes.
        Recorder.Calls.Clear();

        using var second = new HeadlessHost();
        // Ordinary objects go first and kept ones after them, each with OnDisable before
        // OnDestroy.
        Assert.Equal(["plain.OnDisable", "plain.OnDestroy", "kept.OnDisable", "kept.OnDestroy"], Recorder.Calls);
        Assert.True(plain.IsDestroyed && kept.IsDestroyed);
        Assert.Null(Current.Instance);
        Assert.Empty(second.Scene.Roots);
    }
}
