namespace Vamtquist.Engine;

/// <summary>A message from the Java side to a method of a named scene object, with one text.</summary>
public readonly record struct JavaMessage(string ObjectName, string Method, string Text);
