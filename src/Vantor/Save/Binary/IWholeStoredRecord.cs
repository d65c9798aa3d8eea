namespace Vantor;

/// <summary>
/// A record whose stored fields are all in any data that holds it, since the encoder writes every field by name, null
/// or not: data that lacks one was damaged, in a name say, and the record is refused rather than left at its defaults.
/// </summary>
/// <remarks>Only for records whose fields are fixed for good: a field added later would refuse every older save.</remarks>
public interface IWholeStoredRecord;
