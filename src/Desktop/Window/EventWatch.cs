/*
 * Copies SDL's events into a queue as they are raised, and replays them as game input when the
 * window updates. Record, the native callback, only enqueues; Deliver drains the queue in order of
 * arrival, converts positions to layout units and keeps IsMinimized up to date. The queue is
 * static because an unmanaged callback has no instance, so two watches alive together would share
 * it.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static FifteenBanners.Desktop.SdlEvent;

namespace FifteenBanners.Desktop;

/// <summary>Hands the window's events to the game. Polling the mouse instead would lose clicks shorter than a frame.</summary>
internal sealed unsafe class EventWatch : IDisposable
{
    private const byte LeftButton = 1;

    /// <summary>
    /// SDL may call a watcher on the thread that raises the event, so the queue has to stand
    /// concurrent use.
    /// </summary>
    private static readonly ConcurrentQueue<SdlEvent> Events = new();

    public EventWatch() => Sdl.AddEventWatch(&Record, 0);

    public bool IsMinimized { get; private set; }

    /// <param name="window">The window in the units of its pointer positions.</param>
    /// <returns>Whether anything had happened.</returns>
    public bool Deliver(Runtime runtime, Viewport window)
    {
        // Read before the loop empties the queue. Events that no case below handles count too.
        bool any = !Events.IsEmpty;
        Input input = runtime.Input;
        while (Events.TryDequeue(out SdlEvent next))
        {
            // Only the pointer cases use this; for other types the same bytes hold something else.
            Vector2 point = window.ToLayout(new Vector2(next.X, next.Y));
            switch (next.Type)
            {
                case EventType.MouseMotion:
                    input.MovePointer(point);
                    break;
                case EventType.MouseDown when next.MouseButton == LeftButton:
                    input.PressPointer(point);
                    break;
                case EventType.MouseUp when next.MouseButton == LeftButton:
                    input.ReleasePointer(point);
                    break;
                case EventType.MouseWheel:
                    input.TurnWheel(next.WheelNotches);
                    break;
                case EventType.TextInput:
                    // The text lies inside the copied event and ends at a zero byte. As next is a
                    // local, its address needs no pinning.
                    input.Type(Marshal.PtrToStringUTF8((nint)next.Text) ?? "");
                    break;
                case EventType.KeyUp when next.Key == KeyCode.Escape:
                    input.ReleaseBack();
                    break;
                case EventType.KeyDown when EditKeyOf(next.Key) is { } key:
                    input.PressKey(key);
                    break;
                // The check of IsMinimized makes repeated events pause the game once.
                case EventType.Window when next.Change == WindowChange.Minimized && !IsMinimized:
                    IsMinimized = true;
                    runtime.Pause();
                    break;
                case EventType.Window when next.Change is WindowChange.Shown or WindowChange.Restored or WindowChange.Maximized:
                    IsMinimized = false;
                    break;
            }
        }

        return any;
    }

    /// <summary>
    /// SDL removes a watch only when both the function and the state match those it was added with.
    /// </summary>
    public void Dispose() => Sdl.DelEventWatch(&Record, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Record(nint state, SdlEvent* next)
    {
        // SDL's pointer is good only during the call, so the whole event is copied. The return
        // value below is ignored for a watcher.
        Events.Enqueue(*next);
        return 0;
    }

    private static EditKey? EditKeyOf(KeyCode key) => key switch
    {
        KeyCode.Backspace => EditKey.Backspace,
        KeyCode.Delete => EditKey.Delete,
        KeyCode.Left => EditKey.Left,
        KeyCode.Right => EditKey.Right,
        KeyCode.Home => EditKey.Home,
        KeyCode.End => EditKey.End,
        KeyCode.Return or KeyCode.KeypadEnter => EditKey.Enter,
        _ => null,
    };
}
