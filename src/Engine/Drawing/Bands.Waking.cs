using System.Runtime.InteropServices;

namespace Cloudpeak.Engine.Drawing;

static partial class Bands
{
    /// <summary>
    /// Sleeps and wakes the drawing threads on words of memory. Where the kernel waits on a word itself (Linux), a wait or a
    /// wake is one call into it: the runtime's own waits cost a frame several times as much, with locks of their own around
    /// the kernel's. Elsewhere a monitor stands in.
    /// </summary>
    static class Waking
    {
        /// <summary>The words: the helpers wait for the first to change, the caller for the second.</summary>
        public const int Frame = 0, Finished = 16;

        // The kernel's wait and wake on a word private to the process.
        const int Wait = 128, Wake = 129;

        /// <summary>The number of the kernel's call on this machine, or 0 where there is none.</summary>
        static readonly long Futex = !OperatingSystem.IsLinux() ? 0 : RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 202,
            Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64 => 98,
            Architecture.X86 or Architecture.Arm => 240,
            _ => 0,
        };

        static readonly object Monitor = new();

        /// <summary>
        /// In memory that never moves, so that the kernel can be given their addresses; a cache line apart, so that the
        /// helpers' waiting and the caller's do not share one.
        /// </summary>
        static readonly int[] Words = GC.AllocateArray<int>(Finished + 16, pinned: true);

        public static int Read(int word) => Volatile.Read(ref Words[word]);

        /// <summary>Sets a word and wakes as many as <paramref name="wake"/> of the threads that sleep on it.</summary>
        public static void Set(int word, int value, int wake)
        {
            Volatile.Write(ref Words[word], value);
            if (wake == 0)
                return;
            if (Futex != 0)
            {
                Call(Futex, Marshal.UnsafeAddrOfPinnedArrayElement(Words, word), Wake, wake, IntPtr.Zero, IntPtr.Zero, 0);
                return;
            }
            lock (Monitor)
                System.Threading.Monitor.PulseAll(Monitor);
        }

        /// <summary>Sleeps while a word holds a value. It may return before the word changes, so the caller looks again.</summary>
        public static void SleepWhile(int word, int value)
        {
            if (Futex != 0)
            {
                Call(Futex, Marshal.UnsafeAddrOfPinnedArrayElement(Words, word), Wait, value, IntPtr.Zero, IntPtr.Zero, 0);
                return;
            }
            lock (Monitor)
            {
                if (Read(word) == value)
                    System.Threading.Monitor.Wait(Monitor);
            }
        }

        [DllImport("libc", EntryPoint = "syscall")]
        static extern long Call(long number, IntPtr word, int operation, int value, IntPtr timeout, IntPtr other, int other3);
    }
}
