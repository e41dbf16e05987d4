using System.Diagnostics;

namespace Ridgeline.Window.Tests.Support;

/// <summary>
/// What reaches the null sink, recorded as it plays: mono samples from -1 to 1 at
/// <see cref="SampleRate"/>. The monitor streams in real time, so <see cref="Count"/> read at a
/// moment marks that moment in the recording (the sound of anything done then comes after it).
/// </summary>
public sealed class SinkRecording : IDisposable
{
    private static readonly TimeSpan FirstSamplesLimit = TimeSpan.FromSeconds(10);

    private readonly Process _recorder;
    private readonly Thread _reader;
    private readonly List<float> _samples = new();
    private readonly StringWriter _errors = new();

    internal SinkRecording(Process recorder, int sampleRate)
    {
        _recorder = recorder;
        SampleRate = sampleRate;
        _recorder.ErrorDataReceived += (_, line) =>
        {
            lock (_errors) _errors.WriteLine(line.Data);
        };
        _recorder.BeginErrorReadLine();
        _reader = new Thread(Read) { IsBackground = true, Name = "sink recording" };
        _reader.Start();
        var clock = Stopwatch.StartNew();
        while (Count == 0)
        {
            if (clock.Elapsed > FirstSamplesLimit || _recorder.HasExited)
            {
                Dispose();
                lock (_errors) throw new InvalidOperationException($"parec sent nothing from the sink's monitor:\n{_errors}");
            }
            Thread.Sleep(20);
        }
    }

    public int SampleRate { get; }

    /// <summary>Samples recorded so far.</summary>
    public int Count
    {
        get
        {
            lock (_samples) return _samples.Count;
        }
    }

    public int SamplesIn(double seconds) => (int)(seconds * SampleRate);

    /// <summary>The loudest stretch of <paramref name="window"/> samples within [from, to): its root mean square, 0 for silence, about 0.7 for a full-scale sine.</summary>
    public double LoudestRms(int from, int to, int window)
    {
        lock (_samples)
        {
            to = Math.Min(to, _samples.Count);
            double loudest = 0;
            for (int start = Math.Max(from, 0); start + window <= to; start += window)
            {
                double sum = 0;
                for (int i = start; i < start + window; i++) sum += _samples[i] * _samples[i];
                loudest = Math.Max(loudest, Math.Sqrt(sum / window));
            }
            return loudest;
        }
    }

    /// <summary>Waits until <paramref name="count"/> samples have come in; false if they did not within <paramref name="limit"/>.</summary>
    public bool WaitFor(int count, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (Count < count)
        {
            if (clock.Elapsed > limit || _recorder.HasExited) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    public void Dispose()
    {
        if (!_recorder.HasExited) _recorder.Kill();
        _recorder.WaitForExit();
        _reader.Join();
        _recorder.Dispose();
    }

    private void Read()
    {
        Stream raw = _recorder.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        int kept = 0;
        while (true)
        {
            int read = raw.Read(buffer, kept, buffer.Length - kept);
            if (read <= 0) return;
            kept += read;
            int whole = kept & ~1;
            lock (_samples)
                for (int i = 0; i < whole; i += 2) _samples.Add((short)(buffer[i] | buffer[i + 1] << 8) / 32768f);
            // An odd byte waits for its other half in the next read.
            if (kept > whole) buffer[0] = buffer[whole];
            kept -= whole;
        }
    }
}
