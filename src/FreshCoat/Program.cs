// TODO: command line, configuration and start-up.
return 0;
