/*
 * Marks a log line's severity; RuntimeLog also copies Error lines to its error output, when given
 * one.
 */
namespace DeepDelve.Platform.Services;

public enum LogLevel { Info, Error }
