namespace Quillo.Desktop;

/// <summary>Something that SDL could not do, with the reason that it gave.</summary>
internal sealed class SdlException(string what) : Exception($"{what}: {SDL_GetError()}")
{
    public static unsafe T* ThrowIfNull<T>(T* made, string what) where T : unmanaged => made is null ? throw new SdlException(what) : made;
}
