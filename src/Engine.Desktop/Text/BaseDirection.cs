// The base direction a text is laid out in, for the bidirectional algorithm and the layout cache.
namespace Engine.Desktop.Typesetting;

/// <summary>The base direction of each paragraph; Auto takes it from the first strong letter.</summary>
public enum BaseDirection { Auto, LeftToRight, RightToLeft }
