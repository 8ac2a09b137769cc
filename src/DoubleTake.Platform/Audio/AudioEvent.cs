namespace DoubleTake.Platform.Audio;

/// <summary>One recorded audio call: what, on which source's object, with which clip, whether heard.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Source, string Clip, bool Audible);
