/*
 * Fixes key and value to int; an absent key can't be read.
 */
namespace BaseArchitecture.Variables;

public class RuntimeDictionaryIntInt : RuntimeDictionary<int, int>;
