/*
 * Picks a rewarded-video network; SimulatedAds uses the values 0 and 1 as array indexes.
 */
namespace DeepDelve.Platform.Services;

public enum AdNetwork { AudienceNetwork, AdMob }
