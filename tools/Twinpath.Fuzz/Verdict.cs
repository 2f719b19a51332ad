/*
 * Sorts a case's result into passed, failed or data lost.
 */
namespace Twinpath.Fuzz;

public enum Verdict { Ok, Crash, DataLost }
