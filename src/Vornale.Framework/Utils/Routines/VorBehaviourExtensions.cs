using static Vornale.Utils.Routines.GenericRoutines;

namespace Vornale.Utils.Routines;

/// <summary>Starts a delayed or repeated action on a component. A missing or destroyed one starts nothing.</summary>
public static class VorBehaviourExtensions
{
    extension(Component? host)
    {
        public Routine? DoAfterTime(float time, Action? effect) => host.Start(DoAfterTimeRoutine(time, effect));

        public Routine? DoAfterRealTime(float time, Action? effect) => host.Start(DoAfterRealTimeRoutine(time, effect));

        public Routine? DoNextFrame(Action? effect) => host.Start(DoNextFrameRoutine(effect));

        public Routine? DoAfterXFrames(int frames, Action? effect) => host.Start(DoAfterXFramesRoutine(frames, effect));

        public Routine? DoNextTick(Action? effect) => host.Start(DoNextTickRoutine(effect));

        public Routine? DoAfterXTicks(int ticks, Action? effect) => host.Start(DoAfterXTicksRoutine(ticks, effect));

        /// <summary>A negative count repeats until the routine is stopped.</summary>
        public Routine? DoRepeatXTimes(Action? effect, int repeatXTimes, float delayBetweenEach) =>
            host.Start(DoEveryXSecondsRoutine(delayBetweenEach, effect, repeatXTimes));

        private Routine? Start(IEnumerator<Wait> steps) => host.IsAlive ? host.StartRoutine(steps) : null;
    }
}
