namespace Vantor.Desktop;

/// <summary>
/// Lends the window's GL context to a worker thread that draws each state of <see cref="FrameRenderer.DrawAhead"/>:
/// before the first frame, after each frame shown until every state is drawn, and whenever the game says that it will
/// work a while without drawing. Only the thread that made it lends and takes back.
/// </summary>
internal sealed class AheadDrawing : IDisposable
{
    private readonly FrameRenderer _renderer;
    private readonly Letterbox? _window;
    private readonly Func<bool, bool> _bind;
    private readonly SemaphoreSlim _lent = new(0);
    private readonly SemaphoreSlim _returned = new(0);
    private readonly Thread _worker;
    private volatile bool _drawn;
    private volatile bool _ending;
    private bool _isLent;

    /// <param name="bind">Makes the context current on the calling thread, or with false releases it there.</param>
    public AheadDrawing(FrameRenderer renderer, Letterbox? window, Func<bool, bool> bind)
    {
        (_renderer, _window, _bind) = (renderer, window, bind);
        _worker = new Thread(Run) { IsBackground = true, Name = "Drawing ahead" };
        _worker.Start();
    }

    /// <summary>Whether every state has been drawn, or the worker has given up, and the context is back.</summary>
    public bool IsFinished => _drawn && !_isLent;

    /// <summary>Whether the worker holds the context and has not yet let go of it by itself.</summary>
    public bool IsDrawing => _isLent && _returned.CurrentCount == 0;

    /// <summary>Gives the context to the worker. The calling thread may not draw until <see cref="TakeBack"/>.</summary>
    public void Lend()
    {
        if (_drawn || _isLent || !_bind(false))
            return;
        _renderer.ResumeAhead();
        _isLent = true;
        _lent.Release();
    }

    /// <summary>Asks the worker to let go after the drawing it is in, without waiting for it.</summary>
    public void AskBack()
    {
        if (_isLent)
            _renderer.StopAhead();
    }

    /// <summary>Has the worker let go after the drawing it is in, and makes the context current here again.</summary>
    /// <exception cref="HostException">The context cannot be made current again.</exception>
    public void TakeBack()
    {
        if (Return() && !_bind(true))
            throw new HostException("The window's OpenGL context could not be made current again.");
    }

    /// <summary>Ends the worker and leaves the context current nowhere, so that it can be destroyed.</summary>
    public void Dispose()
    {
        Return();
        _ending = true;
        _lent.Release();
        _worker.Join();
        _lent.Dispose();
        _returned.Dispose();
    }

    private bool Return()
    {
        if (!_isLent)
            return false;
        _renderer.StopAhead();
        _returned.Wait();
        _isLent = false;
        return true;
    }

    private void Run()
    {
        while (!_drawn)
        {
            _lent.Wait();
            if (_ending)
                return;
            _drawn = !_bind(true) || DrawAndLetGo();
            _returned.Release();
        }
    }

    private bool DrawAndLetGo()
    {
        try
        {
            return _renderer.DrawAhead(_window);
        }
        catch (Exception)
        {
            // Whatever failed here is met again, and reported, where the main thread draws in that state.
            return true;
        }
        finally
        {
            _bind(false);
        }
    }
}
