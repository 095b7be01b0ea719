/*
 * Fixes the item type to int, so Add skips equal numbers.
 */
namespace BaseArchitecture.Variables;

public class ArrayInt : Array<int>;
