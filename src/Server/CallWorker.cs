using System.Diagnostics;
using Cloudpeak.Server.Link;
using Cloudpeak.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server;

/// <summary>
/// The one thread that handles calls and the operator's commands, and so the only one that touches the database. It works in
/// batches: the operator's commands, then one call of each link that has any, round after round, for a moment at most; all of
/// it one transaction, committed at once, so that a single flush to disk keeps many calls. The answers of a batch wait in its
/// <see cref="Outbox"/> until the commit, so no answer promises what a crash could take back; and since each link gives one
/// call to a round, a link that sends many waits for its own, never holding up the others'.
/// </summary>
sealed class CallWorker : IDisposable
{
    /// <summary>How long a batch may take its calls, before it commits and answers them.</summary>
    static readonly TimeSpan BatchTime = TimeSpan.FromMilliseconds(2);

    readonly Lock gate;
    readonly Database database;
    readonly object queueLock = new();
    readonly Queue<Session> ready = [];
    readonly Queue<(Action Work, TaskCompletionSource Done)> commands = [];
    readonly Thread thread;
    bool isStopping;

    /// <param name="gate">The server's lock, held while a batch runs but not while it commits.</param>
    public CallWorker(Lock gate, Database database)
    {
        (this.gate, this.database) = (gate, database);
        thread = new Thread(Run) { IsBackground = true, Name = "ServerCalls" };
        thread.Start();
    }

    /// <summary>A session whose link has calls waiting; each is given its turn.</summary>
    public void Schedule(Session session)
    {
        lock (queueLock)
        {
            ready.Enqueue(session);
            Monitor.Pulse(queueLock);
        }
    }

    /// <summary>
    /// Runs the work in the next batch and returns once it is on disk and its messages are queued; at once when called from
    /// a batch. What it throws is thrown here.
    /// </summary>
    public T Do<T>(Func<T> work)
    {
        if (Thread.CurrentThread == thread)
            return work();
        T result = default!;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (queueLock)
        {
            if (isStopping)
                throw new ObjectDisposedException(nameof(GameServer));
            commands.Enqueue((() => result = work(), done));
            Monitor.Pulse(queueLock);
        }

        done.Task.GetAwaiter().GetResult();
        return result;
    }

    public void Do(Action work) => Do(() =>
    {
        work();
        return true;
    });

    /// <summary>Finishes the batch in hand and stops; commands that come later are refused.</summary>
    public void Dispose()
    {
        lock (queueLock)
        {
            isStopping = true;
            Monitor.Pulse(queueLock);
        }

        thread.Join();
    }

    void Run()
    {
        while (true)
        {
            lock (queueLock)
            {
                while (ready.Count == 0 && commands.Count == 0 && !isStopping)
                    Monitor.Wait(queueLock);
                if (isStopping && commands.Count == 0)
                    break;
            }

            RunBatch();
        }

        lock (queueLock)
        {
            foreach (var (_, done) in commands)
                done.TrySetException(new ObjectDisposedException(nameof(GameServer)));
            commands.Clear();
        }
    }

    void RunBatch()
    {
        var outbox = new Outbox();
        List<(TaskCompletionSource Done, Exception? Error)> finished = [];
        lock (gate)
        {
            database.Begin();
            using (outbox.Open())
            {
                while (TakeCommand() is { } command)
                    finished.Add((command.Done, Step(command.Work)));
                long start = Stopwatch.GetTimestamp();
                while (Stopwatch.GetElapsedTime(start) < BatchTime && TakeReady() is { } session)
                {
                    if (!session.Link.TryTakeCall(out var call))
                        continue;
                    if (Step(() => session.Link.Handle(call.Call)) is { } error)
                        session.Link.CloseOnFault($"{error.GetType().Name}: {ClientText.ForLog(error.Message)}");
                    outbox.Credit(session.Link, call.Credit);
                    Schedule(session);
                }
            }
        }

        try
        {
            database.Commit();
            outbox.Release();
        }
        catch (SqliteException error)
        {
            NDebug.LogError($"The database could not keep a batch of calls, whose links are closed: {error.Message}");
            outbox.Drop("the database could not keep what it asked for");
            finished = [.. finished.Select(command => (command.Done, command.Error ?? error))];
        }

        foreach (var (done, error) in finished)
        {
            if (error is null)
                done.TrySetResult();
            else
                done.TrySetException(error);
        }
    }

    /// <summary>Does one call or command as a step of the batch: what it wrote is kept only if it does not throw.</summary>
    Exception? Step(Action work)
    {
        try
        {
            database.InTransaction(() =>
            {
                work();
                return true;
            });
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    (Action Work, TaskCompletionSource Done)? TakeCommand()
    {
        lock (queueLock)
            return commands.TryDequeue(out var command) ? command : null;
    }

    Session? TakeReady()
    {
        lock (queueLock)
            return ready.TryDequeue(out var session) ? session : null;
    }
}
