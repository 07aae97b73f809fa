namespace Cloudpeak.Net.Runtime;

public sealed partial class TimerEvent
{
    /// <summary>One timed event.</summary>
    public sealed class Event
    {
        public readonly string? name;
        public readonly int eventId;
        internal readonly EventAction action;
        internal ulong time, timeMax;
        internal volatile bool isRemove;
        internal bool rescheduled;

        internal Event(string? name, int eventId, ulong time, ulong timeMax, EventAction action) =>
            (this.name, this.eventId, this.time, this.timeMax, this.action) = (name, eventId, time, timeMax, action);

        public void SetIntervalTime(ulong value) => timeMax = value;

        public override string ToString() => name ?? "";

        internal void Reschedule(ulong now, ulong interval) => (time, timeMax, rescheduled) = (now + interval, interval, true);

        /// <summary>Counts from the last due time, so that a late firing does not shift the later ones.</summary>
        internal void RepeatIf(bool again)
        {
            if (!again)
                isRemove = true;
            else if (!rescheduled)
                time += timeMax;
        }
    }

    /// <summary>An event's handler with its repeat rule. A handler that fails stays due.</summary>
    internal abstract class EventAction(bool isAsync)
    {
        /// <summary>False while an asynchronous run is in flight.</summary>
        public volatile bool IsCompleted = true;

        public void Invoke(Event due)
        {
            if (!IsCompleted)
                return;
            due.rescheduled = false;
            if (!isAsync)
            {
                due.RepeatIf(Run());
                return;
            }

            IsCompleted = false;
            ThreadPool.QueueUserWorkItem(WorkExecute, due, preferLocal: false);
        }

        /// <summary>Calls the handler, and answers whether the event repeats.</summary>
        protected abstract bool Run();

        protected virtual void OnAsyncFailure(Event due) { }

        void WorkExecute(Event due)
        {
            try
            {
                due.RepeatIf(Run());
            }
            catch (Exception error)
            {
                NDebug.LogError(error);
                OnAsyncFailure(due);
            }
            finally
            {
                IsCompleted = true;
            }
        }
    }

    internal sealed class CountedAction(Action action, int invokeNum, bool isAsync) : EventAction(isAsync)
    {
        const int Endless = -1;

        protected override bool Run()
        {
            action();
            return CountFiring();
        }

        protected override void OnAsyncFailure(Event due) => due.RepeatIf(CountFiring());

        bool CountFiring() => invokeNum == Endless || --invokeNum > 0;
    }

    sealed class RepeatedFunction(Func<bool> func, bool isAsync) : EventAction(isAsync)
    {
        protected override bool Run() => func();
    }
}
