using System.Text;

namespace Truffeline.Platform;

/// <summary>
/// A file of lines that never outgrows its size: when full it becomes <c>NAME.1</c> and a new one begins.
/// Any thread may append. Lines that the disk refuses are dropped, since there is nowhere left to report that.
/// </summary>
public sealed class RotatingFile(string path, int maxBytes = 1 << 20) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? stream;
    private bool isDisposed;

    public void AppendLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                if (!isDisposed)
                {
                    StreamWithRoomFor(bytes.Length).Write(bytes);
                }
            }
            catch (Exception e) when (SafeFile.IsRefusal(e))
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            Close();
        }
    }

    private FileStream StreamWithRoomFor(int byteCount)
    {
        stream ??= Open();
        if (stream.Position > 0 && stream.Position + byteCount > maxBytes)
        {
            Close();
            File.Move(path, path + ".1", overwrite: true);
            stream = Open();
        }
        return stream;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Unbuffered, so that the last lines before a crash are there to read.
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
