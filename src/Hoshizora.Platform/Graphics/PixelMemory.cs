using System.Runtime.InteropServices;

namespace Hoshizora.Platform.Graphics;

/// <summary>
/// A picture's premultiplied RGBA pixels in memory of their own, outside the managed heap. A picture
/// is painted, copied into a texture and let go within a few frames; as a managed array its
/// megabytes stayed in the large-object heap until the next full collection, beside the texture that
/// had taken its place. This memory goes back the moment its last reader is done with it.
/// </summary>
public sealed unsafe class PixelMemory : SafeHandle
{
    public PixelMemory(int length) : base(IntPtr.Zero, ownsHandle: true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        SetHandle((IntPtr)NativeMemory.Alloc((nuint)length));
    }

    /// <summary>A copy of these bytes.</summary>
    public static PixelMemory Of(ReadOnlySpan<byte> bytes)
    {
        var memory = new PixelMemory(bytes.Length);
        bytes.CopyTo(memory.Span);
        return memory;
    }

    public int Length { get; }

    /// <summary>Where the bytes are, for a painter or a reader that takes a pointer.</summary>
    public IntPtr Address => handle;

    /// <summary>The bytes, for the painter that fills them before handing them to a picture.</summary>
    public Span<byte> Span => new((void*)handle, Length);

    public override bool IsInvalid => handle == IntPtr.Zero;

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        return true;
    }
}

/// <summary>
/// A picture's pixels held for one reader: they stay until the lease is disposed, even if the picture
/// lets them go on another thread meanwhile.
/// </summary>
public readonly ref struct PixelLease
{
    readonly PixelMemory _memory;

    internal PixelLease(PixelMemory memory, int width, int height, float density)
    {
        bool added = false;
        memory.DangerousAddRef(ref added);
        _memory = memory;
        Width = width;
        Height = height;
        Density = density;
    }

    /// <summary>Texels across and down, and how many there are to a canvas unit.</summary>
    public int Width { get; }
    public int Height { get; }
    public float Density { get; }

    public ReadOnlySpan<byte> Span => _memory.Span;
    public IntPtr Address => _memory.Address;
    public int Length => _memory.Length;

    public void Dispose() => _memory.DangerousRelease();
}
